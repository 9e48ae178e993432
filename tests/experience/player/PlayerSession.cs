using Tovo.Vaxel;

namespace Farwind.Experience.Tests;

/// <summary>A path in the player, with nothing between a click and its step: no bags, no full-screen parts panel, no tips.</summary>
internal sealed class PlayerSession : IDisposable
{
    public PlayerSession(bool simpleTier = false)
    {
        App = ExperienceHost.Start(settings => settings.DisableBags = true);
        RenderingManager.ForceLowTier = simpleTier;
        PrefsSerializer.Save("MEVRA_EOP", new EOPSetting { featureOn = false });
    }

    public ExperienceHost App { get; }

    public TestHost Host => App.Host;

    public BiPlayer Player => App.Player;

    public StepCamera Camera => App.Application.StepCamera.Must();

    public List<StepInfo> Steps => Player.PathInfo.Steps;

    public StepInfo Step => Steps[Player.TargetStep];

    public HashSet<StepBrick> Solid => [.. Player.PathInfo.StepBricksList.Where(brick => brick.Owner.ActiveInHierarchy && !brick.Ghosted)];

    public HashSet<StepBrick> Ghosts => [.. Player.PathInfo.StepBricksList.Where(brick => brick.Owner.ActiveInHierarchy && brick.Ghosted)];

    /// <summary>Loads a path up to the player's set-up.</summary>
    /// <param name="edit">Changes the path's instruction before anything is made of it.</param>
    /// <returns>Whether the player could set it up.</returns>
    public bool Load(string product, int model = 0, int path = 0, Action<SubBuild>? edit = null)
    {
        App.OpenProduct(product);
        MevraApplication application = App.Application;
        if (application.SkuDraft.Must().Submodels.Count > 1)
        {
            App.Click($"model {model}");
            Host.AdvanceUntil(() => Host.CanClick($"path {path}"));
        }

        edit?.Invoke(application.BuildingInstruction.Must().RootSubBuild.GetSubBuildWithName(application.Submodel.Must().Paths[path].PathName)!);
        return Choose(path);
    }

    /// <summary>Clicks a path's card, and waits for its first step or for the popup that says why there is none.</summary>
    public bool Choose(int path)
    {
        bool shown = false;
        Player.FinalizedStepEvent += _ => shown = true;
        App.Click($"path {path}");
        Host.AdvanceUntil(() => App.Popup is not null || (shown && !App.Application.loadingScreen.Owner.ActiveSelf), seconds: 120);
        Scene.FindFirst<OnboardingController>()?.Owner.SetActive(false);
        return shown;
    }

    /// <summary>Waits until the change under way has ended, or has stopped at a preview.</summary>
    public void Settle() => Host.AdvanceUntil(() => Player.IsPreviewStep || Player.CurrentStep == Player.TargetStep);

    public void Next() => Press("next");

    public void Previous() => Press("previous");

    /// <summary>Goes to a step at once, as the slider does.</summary>
    public void JumpTo(int index)
    {
        Player.SlideToStep(index);
        Settle();
        Player.SlidingEnded();
        Host.Step();
    }

    public void Dispose() => App.Dispose();

    private void Press(string button)
    {
        App.Click(button);
        Settle();
    }
}
