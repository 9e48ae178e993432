/*
 * Runs benchmark groups by name, or those marked ByDefault when there are no arguments.
 * Soak.Worker.Run sees the arguments first, and any exit code it returns ends the process before a
 * group is looked up.
 */
namespace Farwind.Benchmarks;

internal static class Program
{
    /// <summary>Groups that take minutes run only when named.</summary>
    private static readonly (string Name, bool ByDefault, Action Run)[] s_groups =
    [
        ("parse", true, ParseBenchmarks.Run),
        ("frame", true, FrameBenchmarks.Run),
        ("player", true, PlayerBenchmarks.Run),
        ("app", true, AppBenchmarks.Run),
        ("tour", true, AppBenchmarks.Tour),
        ("visits", false, VisitBenchmarks.Run),
        ("soak", false, SoakBenchmarks.Run),
        .. Soak.Trial.All.Select(trial => (trial.Name, false, (Action)(() => SoakBenchmarks.Run(trial)))),
    ];

    private static int Main(string[] arguments)
    {
        if (Soak.Worker.Run(arguments) is { } exitCode)
        {
            return exitCode;
        }

        // Every name is checked before the first group runs, so a mistyped last name does not cost
        // minutes.
        if (arguments.FirstOrDefault(name => s_groups.All(group => group.Name != name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no group \"{unknown}\". The groups are: {string.Join(", ", s_groups.Select(group => group.Name))}.");
            return 2;
        }

        // Groups run in table order, and a name given twice runs once.
        foreach ((string Name, bool ByDefault, Action Run) group in s_groups.Where(group => arguments.Length == 0 ? group.ByDefault : arguments.Contains(group.Name)))
        {
            group.Run();
        }

        return 0;
    }
}
