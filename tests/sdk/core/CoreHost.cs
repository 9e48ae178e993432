namespace Farwind.Sdk.Tests;

/// <summary>The SDK as the app builds it, talking to a demo service of its own. Nothing runs until <see cref="Launch"/>.</summary>
internal sealed class CoreHost(int width = 1280, int height = 720) : ServedHost(null, width, height)
{
    public const string ConfigurationPath = "/go/farwind";

    public TovoRoot Root => TovoRoot.Require();

    public ICorvelUIService Ui => Root.corvelUIService;

    /// <summary>
    /// Starts the app, or starts it again, and lets its downloads end. The root is built once what was stored has been read, as a
    /// screen that holds it would be.
    /// </summary>
    public CoreHost Launch(string deviceLocale = "en-US", Action<ResourcesManager>? configure = null, bool desktopSignIn = true)
    {
        Restart();
        WaitForStoredRead();
        AppRun.DeviceLocale = deviceLocale;
        ResourcesManager resources = SdkResources.Create();
        configure?.Invoke(resources);
        Scene.Add(TovoRootLayout.Build(resources, desktopSignIn));
        bool settled = false;
        Root.configurationManager.FinalApplicationConfigurationLoaded += _ => settled = true;
        AdvanceUntil(() => settled);
        Step(2);
        return this;
    }

    /// <summary>Runs frames until the promise settles, and throws what it rejected with.</summary>
    public T Await<T>(Promise<T> promise)
    {
        Func<T>? outcome = null;
        promise.Then(value => outcome = () => value, error => outcome = () => throw error);
        AdvanceUntil(() => outcome is not null);
        return outcome!();
    }

    public void Await(Promise promise) => Await(promise.Then(() => true));

    public void ServeConfiguration(params (string Old, string New)[] changes) => Service.Faults.RewriteText(
        ConfigurationPath, text => changes.Aggregate(text, (changed, change) => changed.Replace(change.Old, change.New)));
}
