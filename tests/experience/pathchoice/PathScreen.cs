namespace Farwind.Experience.Tests;

/// <summary>What the tests of the choose-a-path screen do again and again.</summary>
internal static class PathScreen
{
    public static ChoosePathUI Ui => (ChoosePathUI)ScreenLinks.Pello.pello!;

    public static InputManager.Zone Locked => InputManager.Require().LockedZone;

    /// <summary>Shows the two paths of the station, of which the first so many are completed.</summary>
    public static ExperienceHost WithCompleted(int paths, bool survey = false, int width = 1280, int height = 720)
    {
        var app = ExperienceHost.Start(settings => settings.EnableNPS = survey, width, height);
        app.OpenProduct(DemoProducts.Station);
        for (int path = 0; path < paths; path++)
        {
            app.Progress(path).completed = true;
        }

        Ui.ReturnFromPath();
        app.Settle();
        return app;
    }

    public static PathProgress Progress(this ExperienceHost app, int path) =>
        app.Application.BiProgressTracker.GetPathProgress(app.Application.Submodel.Must(), app.Application.Submodel.Paths[path])!;

    public static PathElement Card(this ExperienceHost app, int path) => app.Host.Find($"path {path}").GetInParents<PathElement>()!;

    public static Vector2 Centre(this ExperienceHost app, string name) => ((Element)app.Host.Find(name)).WorldRect.Centre;

    public static bool IsLoading(this ExperienceHost app) => app.Application.loadingScreen.Owner.ActiveSelf;

    /// <summary>Longer than any of the screen's animations.</summary>
    public static void Settle(this ExperienceHost app) => app.Host.Advance(2);
}
