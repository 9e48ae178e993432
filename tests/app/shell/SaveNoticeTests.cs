using System.Globalization;
using Farwind.Demo.Content;
using Farwind.Launcher;

namespace Farwind.App.Tests;

public sealed class SaveNoticeTests
{
    /// <summary>Straight into one product, without the shell, a disk that refuses still brings the notice, and it closes.</summary>
    [Fact]
    public void UnderTheExampleHostADiskThatRefusesShowsTheNotice()
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Product = int.Parse(DemoProducts.Station, CultureInfo.InvariantCulture) });
        Directory.CreateDirectory(Path.Join(app.DataFolder, "data"));
        File.WriteAllText(Path.Join(app.DataFolder, "data", "Images"), "in the way of the folder");

        app.ClickWhenReady("close save notice");
        app.Advance(0.3f);

        Assert.False(app.CanClick("close save notice"));
        app.WaitFor("path 1");
    }
}
