using System.Diagnostics;
using Farwind.Platform.Graphics;
using Xunit;

namespace Farwind.Soak;

/// <summary>
/// Kills a <see cref="Victim"/> at a random moment of a change, and opens the app on what it left. A case is an activity and a seed; the
/// seed fixes the moves and the change to aim at, while the exact moment is up to the machine.
/// </summary>
internal sealed class KillTrial : Trial
{
    public override string Name => "kill";

    public override TimeSpan Limit => TimeSpan.FromMinutes(6);

    public override IEnumerable<string> Cases(bool full) =>
        Enumerable.Range(1, full ? 100 : 2).Select(seed => $"{(seed % 2 == 0 ? Victim.Steps : Victim.Photos)} {seed}");

    public override void Run(string[] words, Action<string> tally)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("farwind-killed-");
        (string stands, string? begun) = Kill(words, folder.FullName);
        string found = Reopen(words[0], folder.FullName);
        Assert.True(found == stands || found == begun, $"Found \"{found}\" after a kill between \"{stands}\" and \"{begun}\".");
        tally($"{words[0]}: killed {(begun is null ? "between changes" : found == begun ? "in a change, after its save" : "in a change, before its save")}");
        folder.Delete(recursive: true);
    }

    private static string Reopen(string activity, string folder)
    {
        Assert.All(Directory.GetFiles(folder, "*.png"), photo => Assert.NotNull(Texture.Decode(File.ReadAllBytes(photo))));
        using var child = new Child(dataFolder: folder);
        child.Expect(Outcome.Done, activity == Victim.Steps ? child.OpenPath(Child.SmallSet) : child.OpenReport(), "Reopening");
        return activity == Victim.Steps ? $"{Child.Player.TargetStep}" : string.Join(',', child.PhotosInReport());
    }

    /// <returns>The last state that the victim reported, and the one that it was making for, if any.</returns>
    private (string Stands, string? Begun) Kill(string[] words, string folder)
    {
        var random = new Random(Number(words[1]));
        using var victim = new ChildProcess([], [Victim.Command, .. words, folder]);
        (string stands, string? begun) = ("", null);
        var sinceBegun = new Stopwatch();
        TimeSpan shortest = TimeSpan.MaxValue;
        for (int changes = random.Next(3, 9); changes > 0;)
        {
            Hear(victim.ReadLine(Limit / 2) ?? throw new InvalidOperationException($"The app ended by itself.\n{victim.LastWords}"));
            if (begun is not null)
            {
                changes--;
                sinceBegun.Restart();
            }
            else if (sinceBegun.IsRunning && sinceBegun.Elapsed < shortest)
            {
                shortest = sinceBegun.Elapsed;
            }
        }

        Thread.Sleep(shortest * 1.2 * random.NextDouble());
        victim.Kill();
        while (victim.ReadLine(Limit / 2) is { } line)
        {
            Hear(line);
        }

        return (stands, begun);

        void Hear(string line) => (stands, begun) = line.StartsWith(Victim.Begins, StringComparison.Ordinal)
            ? (stands, line[Victim.Begins.Length..])
            : (line[Victim.Stands.Length..], null);
    }
}
