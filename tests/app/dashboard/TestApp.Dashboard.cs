using Farwind.Launcher;

namespace Farwind.App.Tests;

public sealed partial class TestApp
{
    public static TestApp StartAtDashboard(string? locale = null)
    {
        TestApp app = Start(new LaunchOptions { Screen = "main", Locale = locale });
        app.DrawEvery = 240;
        app.AdvanceUntil(() => app.CanClick("start"));
        app.Advance(0.3f);
        return app;
    }

    /// <summary>Presses Start until the press is no joke.</summary>
    public void StartCountdown() => AdvanceUntil(() =>
    {
        if (CanClick("start"))
        {
            Click("start");
        }

        return CanClick("cancel launch");
    });

    /// <summary>The file names of the sounds played so far that begin so, in order.</summary>
    public List<string> Heard(string prefix) =>
        [.. PlayedSounds.Select(path => Path.GetFileNameWithoutExtension(path)).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];
}
