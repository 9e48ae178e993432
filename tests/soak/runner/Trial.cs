namespace Farwind.Soak;

/// <summary>One way of trying to break the app, as a list of cases. A case is a line of text that says all it takes to run it again.</summary>
internal abstract class Trial
{
    public static IReadOnlyList<Trial> All { get; } = [new MonkeyTrial(), new NetworkTrial(), new KillTrial(), new FuzzTrial(), new StorageTrial()];

    public abstract string Name { get; }

    /// <summary>Real time after which a case counts as hung. It is far above what a case takes on a busy machine.</summary>
    public virtual TimeSpan Limit => TimeSpan.FromMinutes(3);

    /// <summary>A command that prepares the surroundings of a worker, and then runs the rest of its arguments.</summary>
    public virtual string[] Wrapper => [];

    /// <param name="full">False gives the few that run with the tests.</param>
    public abstract IEnumerable<string> Cases(bool full);

    /// <summary>Runs a case, given as its words, and throws when it fails.</summary>
    /// <param name="words">The case.</param>
    /// <param name="tally">Takes a word for each thing worth counting, so that the report shows what the trial really met.</param>
    public abstract void Run(string[] words, Action<string> tally);

    protected static int Number(string word) => int.Parse(word, System.Globalization.CultureInfo.InvariantCulture);
}
