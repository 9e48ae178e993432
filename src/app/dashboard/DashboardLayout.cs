namespace Farwind.App;

/// <summary>The home tab: a launch window between a radar, a radio, a monitor and gauges, over the countdown's desk.</summary>
public static class DashboardLayout
{
    private const float SideWidth = 512;

    public static Element Build()
    {
        Element board = new Element("dashboard") { new ScaleWithAspectRatio() }.Sized(1856, 864);
        return board.Containing(
            RadarLayout.Build(out RadarRocketLaunch blip).Sized(SideWidth).Pin(Anchor.TopLeft),
            RadioLayout.Build().Sized(SideWidth, 320).Pin(Anchor.BottomLeft),
            LaunchWindowLayout.Build(blip, out RocketLaunch rocket, out Button rocketButton).Sized(784, 648).Pin(Anchor.Top),
            MonitorLayout.Build().Sized(SideWidth, 312).Pin(Anchor.TopRight),
            GaugesLayout.Build().Sized(SideWidth, 304).Pin(Anchor.TopRight, 0, 344),
            CountdownLayout.Build(rocket, rocketButton, shaken: board).Sized(1320, 184).Pin(Anchor.BottomRight));
    }
}
