using Tovo.Example;
using static Farwind.Sdk.Tests.SampleHost;

namespace Farwind.Sdk.Tests;

public sealed class InterfaceSampleTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open(guests: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EverySampleOpensWithItsTextsInPlace()
    {
        foreach (Sample sample in SampleScreens.All)
        {
            _host.Show(sample.Name);
            Assert.NotEmpty(Scene.FindAll<Button>());
            Assert.Empty(_host.OverflowingLabels());
        }
    }

    [Fact]
    public void TheStartButtonOpensTheSignedOutView()
    {
        _host.Show("interface");
        Array.ForEach(["Show button", "Hide button"], _host.Use);
        Assert.False(IsShown("start"));

        Array.ForEach(["Destroy button", "Show button", "start"], _host.Use);

        Assert.True(_host.CanClick("log in"));
        Assert.False(IsShown("offline"));
    }

    [Fact]
    public void TheAlertCanBeLeftTheGateGuardsTheLegalPageAndAGuestGetsTheWindow()
    {
        _host.Show("interface").Use("Alert");
        Assert.False(_host.CanClick("Login"));
        Array.ForEach(["close alert", "Legal page"], _host.Use);
        _host.Press(Key.Back);
        Assert.False(IsShown("UIManager"));

        _host.Click("Guest");

        _host.AdvanceUntil(() => IsShown("signed in"));
        Assert.Empty(_host.OpenedLinks);
    }
}
