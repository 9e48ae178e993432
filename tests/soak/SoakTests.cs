/*
 * Looks trials up by name, or makes the storage trial directly, and runs their short form through
 * AssertUnbroken.
 */
namespace Farwind.Soak.Tests;

/// <summary>The short versions of the trials. "./bench soak" runs the long ones.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData("monkey")]
    [InlineData("network")]
    [InlineData("kill")]
    [InlineData("fuzz")]
    public void NothingBreaks(string trial) => AssertUnbroken(Trial.All.Single(candidate => candidate.Name == trial));

    [SmallDiskFact]
    public void NothingStoredIsLostToAFullDiskALockOrAKill() => AssertUnbroken(new StorageTrial());

    private static void AssertUnbroken(Trial trial)
    {
        var run = TrialRun.Execute(trial, full: false, workers: 2);

        Assert.True(run.Failures.Count == 0, string.Join("\n\n", run.Failures));
        // A run without cases has no failures either, so it would pass the check above.
        Assert.NotEqual(0, run.CaseCount);
    }

    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a fact whose Skip holds a reason; null lets it run.
        /// </summary>
        public SmallDiskFactAttribute() => Skip = StorageTrial.IsPossible ? null : "This system lets no process mount a disk of its own.";
    }
}
