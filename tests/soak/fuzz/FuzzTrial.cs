namespace Farwind.Soak;

/// <summary>
/// Mutated documents, archives and stored records: only declared errors, and no hang. A trip through the whole app costs a hundred
/// times what a reader does, so most mutations go to the readers alone. A case is a target and a seed.
/// </summary>
internal sealed class FuzzTrial : Trial
{
    private static readonly (string Name, int Short, int Full, Func<Mutator, string> Run)[] s_targets =
    [
        ("served-mission", 2, 60, mutator => AppFuzz.Serve(Errand.Mission, mutator, IsDocument)),
        ("served-document", 3, 140, mutator => AppFuzz.Serve(Errand.SmallVisit, mutator, IsDocument)),
        ("served-instruction", 1, 60, mutator => AppFuzz.Serve(Errand.Visit, mutator, target => target.Contains("ROVER.vaxel"))),
        ("served-archive", 1, 60, mutator => AppFuzz.Serve(Errand.Visit, mutator, AppFuzz.IsArchive)),
        ("served-at-start", 1, 60, AppFuzz.ServeAtStart),
        ("stored-record", 2, 80, mutator => AppFuzz.Reopen(mutator, StoredData.MutateRecord)),
        ("stored-file", 1, 40, mutator => AppFuzz.Reopen(mutator, StoredData.MutateFile)),
        ("instruction", 60, 4000, ReaderFuzz.Instruction),
        ("archive", 60, 4000, ReaderFuzz.Archive),
        ("settings", 30, 1200, ReaderFuzz.Settings),
        ("photo", 10, 300, ReaderFuzz.Photo),
    ];

    public override string Name => "fuzz";

    public override IEnumerable<string> Cases(bool full) =>
        s_targets.SelectMany(target => Enumerable.Range(1, full ? target.Full : target.Short).Select(seed => $"{target.Name} {seed}"));

    public override void Run(string[] words, Action<string> tally) =>
        tally($"{words[0]}: {s_targets.Single(target => target.Name == words[0]).Run(new Mutator(new Random(Number(words[1]))))}");

    private static bool IsDocument(string target) => !AppFuzz.IsArchive(target) && Path.GetExtension(target) is not (".png" or ".jpg" or ".mp4");
}
