/*
 * Maps group names to bake methods and runs those named on the command line, or the whole table
 * when none is named. The process returns 0 when done and 2 for an unknown name.
 */
namespace Farwind.Demo.Bake;

/// <summary>Makes what needs extra tools or long work. It runs in the repository's root, and its results are committed.</summary>
internal static class Program
{
    /// <summary>
    /// The keys double as command-line arguments. The values are method references, so building the
    /// table bakes nothing.
    /// </summary>
    private static readonly Dictionary<string, Action> s_groups = new()
    {
        ["missions"] = Illustrations.Bake,
        ["films"] = Films.Bake,
        ["dashboard"] = DashboardSounds.Bake,
        ["monitor"] = MonitorClips.Bake,
        ["covers"] = ModelCovers.Bake,
        ["survey"] = Survey.Bake,
        ["instruction-cues"] = InstructionCues.Bake,
        ["booklets"] = BookletPrinter.Bake,
        ["shell-sounds"] = ShellSounds.Bake,
        ["game-sounds"] = GameSounds.Bake,
        ["opening"] = Opening.Bake,
        ["languages"] = LocaleConverter.Bake,
    };

    private static int Main(string[] arguments)
    {
        // Names are checked before the first bake, so a typo in the last one costs no work.
        if (arguments.FirstOrDefault(name => !s_groups.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no group \"{unknown}\". The groups are: {string.Join(", ", s_groups.Keys)}.");
            return 2;
        }

        // A name given twice is baked twice.
        foreach (string name in arguments.Length > 0 ? arguments : [.. s_groups.Keys])
        {
            Console.WriteLine($"Baking {name}");
            s_groups[name]();
        }

        return 0;
    }
}
