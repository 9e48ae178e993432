using Farwind.Demo.Service;
using MEVRA;

namespace Farwind.Experience.Tests;

/// <summary>The experience in the example host, with a demo service of its own.</summary>
internal sealed class ExperienceHost : IDisposable
{
    private ExperienceHost(Action<MEVRAAppSettings>? adjust, int width, int height)
    {
        adjust?.Invoke(Settings);
        Host = new ServedHost(() => ExampleHostLayout.Open(product: null, Settings), width, height);
        AwaitForm();
    }

    /// <summary>Works the experience inside another host, which opens it by its own means.</summary>
    public ExperienceHost(ServedHost host) => Host = host;

    public ServedHost Host { get; }

    public DemoService Service => Host.Service;

    /// <summary>May be changed until a product is opened.</summary>
    public MEVRAAppSettings Settings { get; } = ExperienceSetup.CreateSettings();

    public TesterMEVRAExample Example => Scene.FindFirst<TesterMEVRAExample>()!;

    public MevraApplication Application => MevraApplication.Require();

    public BiPlayer Player => Application.Player.Must();

    public PopupManager.ErrorPopup? Popup => MevraApplication.PopupManager.IfAlive()?.Showing;

    /// <summary>A press would then snap the cards home, from under the pointer.</summary>
    public static bool CardsAreSliding => Scene.FindFirst<ScrollViewContentsAnimator>()?.IsSliding == true;

    public static ExperienceHost Start(Action<MEVRAAppSettings>? adjust = null, int width = 1280, int height = 720) =>
        new(adjust, width, height);

    /// <summary>Starts a visit and returns at once.</summary>
    public void BeginVisit(string product, string theme = ExperienceSetup.SpaceThemeId) => Example.LoadSku(product, theme, null);

    /// <summary>Returns when the cards of the models, or of the only model's paths, can be clicked.</summary>
    public void OpenProduct(string product)
    {
        BeginVisit(product);
        Host.AdvanceUntil(() => !CardsAreSliding && (Host.CanClick("model 0") || Host.CanClick("path 0")));
    }

    /// <summary>Clicks through the cards, and returns when the player has the path and the loading screen has gone.</summary>
    public void OpenPath(string product, int model = 0, int path = 0)
    {
        OpenProduct(product);
        if (Application.SkuDraft.Must().Submodels.Count > 1)
        {
            Click($"model {model}");
        }

        ChoosePath(path);
    }

    public void ChoosePath(int path)
    {
        bool isSetUp = false;
        Application.PlayerSetupFinishedEvent += _ => isSetUp = true;
        Click($"path {path}");
        Host.AdvanceUntil(() => isSetUp && !Application.loadingScreen.Owner.ActiveSelf);
    }

    /// <summary>Waits until the control can be clicked.</summary>
    public void Click(string name)
    {
        Host.AdvanceUntil(() => !CardsAreSliding && Host.CanClick(name), description: $"\"{name}\" can be clicked");
        Host.Click(name);
    }

    /// <summary>Ends the run wherever it is, and starts again at the example host's form.</summary>
    public ExperienceHost Restart()
    {
        Host.Restart();
        AwaitForm();
        return this;
    }

    public void Dispose() => Host.Dispose();

    private void AwaitForm() => Host.AdvanceUntil(() => Host.CanClick("start"));
}
