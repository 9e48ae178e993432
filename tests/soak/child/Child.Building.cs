using Farwind.App;
using MEVRA;

namespace Farwind.Soak;

// The 3D instructions.
internal sealed partial class Child
{
    /// <summary>One model, one path and no bags.</summary>
    public const string SmallSet = "Moon Hopper";

    /// <summary>Two models with two paths each, in bags, with prints and stickers.</summary>
    public const string LargeSet = "Launch Day";

    public static BiPlayer Player => MevraApplication.Require().Player.Must();

    public static bool IsLoading => MevraApplication.Instance?.loadingScreen.Owner.ActiveInHierarchy == true;

    public static bool IsBuilding => !IsInShell && MevraApplication.Require().MevraUI.IfAlive()?.StepPanelUI.IsRunning == true && !IsLoading;

    private static bool CardsAreSliding => Scene.FindFirst<ScrollViewContentsAnimator>()?.IsSliding == true;

    /// <summary>From the tabs to the cards of a product's paths.</summary>
    public Outcome OpenProduct(string title, int model = 0) => Pursue(() => !CardsAreSliding && CanClick("path 0"), () =>
    {
        if (!IsInShell)
        {
            _ = CardsAreSliding || Click($"model {model}");
        }
        else if (TabSwitcher.Require().currentTab != Tabs.Instructions)
        {
            Click("instructions tab");
        }
        else if (!IsLoading && !Click("instructions back") && Scene.FindAll<ProductCard>().Find(card => card.Title.Text == title) is { } card)
        {
            if (App.CanClick(card))
            {
                App.Click(card);
            }
            else
            {
                App.TurnWheel(Display.Size / 2, card.WorldRect.Centre.X < 0 ? 2 : -2);
            }
        }
    });

    /// <summary>From the tabs to the step at which a path was left.</summary>
    public Outcome OpenPath(string title, int model = 0, int path = 0) => OpenProduct(title, model) is var outcome and not Outcome.Done
        ? outcome
        : Pursue(() => IsBuilding, () => _ = CardsAreSliding || Click($"path {path}"));

    /// <summary>Gets past bags, tips, previews and the parts panel until the step that the player is making for stands.</summary>
    public Outcome FinishStep() => Pursue(IsAtRest, () =>
    {
        StepPanelUI panel = MevraApplication.Require().MevraUI.Must().StepPanelUI;
        if (panel.ShowingBag)
        {
            App.Click(Display.Size / 2);
        }
        else if (PartsFillScreen() || Player.IsPreviewStep)
        {
            Click("next");
        }
    });

    /// <summary>Presses "next" or "previous" until the player sets off, and sees the step finished.</summary>
    public Outcome Turn(string button)
    {
        int from = Player.TargetStep;
        return Pursue(() => Player.TargetStep != from, () => Click(button), seconds: 10) is var outcome and not Outcome.Done ? outcome : FinishStep();
    }

    private static bool PartsFillScreen() => MevraApplication.Require().MevraUI.Must().EopManager.State == EopManager.EopState.FULLSCREEN;

    private bool IsAtRest() =>
        InputManager.Require().LockedZone == InputManager.Zone.NONE && Player.CurrentStep == Player.TargetStep && !PartsFillScreen() && CanClick("exit");
}
