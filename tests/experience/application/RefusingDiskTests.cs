using Farwind.Demo.Content;
using Farwind.Platform.Storage;

namespace Farwind.Experience.Tests;

/// <summary>A data folder that takes nothing in is this computer's fault: the child is told so, and still builds.</summary>
public sealed class RefusingDiskTests : IDisposable
{
    private readonly PlayerSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <param name="folder">Where a file stands in the way: the cache of archives, or the whole data folder.</param>
    [Theory]
    [InlineData("archives")]
    [InlineData("")]
    public void BricksThatCannotBeCachedAreBuiltFromTheirDownloadAndTheDiskIsReported(string folder)
    {
        // Settings say for themselves that they cannot be kept.
        _session.Host.DeclareError("Settings cannot be kept");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;
        _session.App.OpenProduct(DemoProducts.Lander);
        string blocked = Path.TrimEndingDirectorySeparator(Path.Join(_session.Host.DataFolder, folder));
        Directory.CreateDirectory(blocked);
        Directory.Move(blocked, blocked + ".aside");
        File.WriteAllText(blocked, "in the way of the folder");
        try
        {
            Assert.True(_session.Choose(0));
            _session.Next();
            _session.Settle();

            Assert.Null(_session.App.Popup);
            Assert.False(_session.Host.HasLogged("Check connection"));
            Assert.True(refusals > 0);
            Assert.True(_session.Solid.Count > 1);
            Assert.All(_session.Solid, brick => Assert.True(brick.GetBrickBounds().Size.Length() > 0));
        }
        finally
        {
            // A write of the settings under way would make the folder again as soon as the file is gone.
            _session.Host.WaitForStoreAttempt();
            File.Delete(blocked);
            Directory.Move(blocked + ".aside", blocked);
        }
    }
}
