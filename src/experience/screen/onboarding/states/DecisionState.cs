/*
 * Creates the tip triggers once, asleep, then on each entry wakes them and raises the pre-step or
 * post-step event that Setup subscribed them to. A trigger that wants its tip calls back through
 * OnStartTutorial and gets its answer within that call, as a started or declined event it
 * subscribes to just before asking. A start fires the machine's trigger for the tip and puts the
 * triggers back to sleep. From then on _tutorialStarted refuses requests until the completion
 * event or OnEnabled clears it.
 */
namespace MEVRA;

/// <summary>Wakes the tip triggers and answers their requests: the first to ask, in the order of the templates, starts its tip.</summary>
public sealed class DecisionState : StateBehaviour
{
    private readonly List<TutorialTrigger> _tutorialTriggers = [];
    private Animator? _onboardingStateMachineAnimator;
    private bool _tutorialStarted;

    public delegate void PreStepHandler();

    public delegate void PostStepHandler();

    public delegate void TutorialStartedHandler();

    public delegate void TutorialDeclinedHandler();

    public event PreStepHandler? PreStepEvent;

    public event PostStepHandler? PostStepEvent;

    public event TutorialStartedHandler? TutorialStartedEvent;

    public event TutorialDeclinedHandler? TutorialDeclinedEvent;

    public required Template<TutorialTrigger>[] tutorialTriggerTemplates { get; init; }

    public required DataAssetEventVoid tutorialCompleteEvent { get; init; }

    public override void OnCreated(Animator animator)
    {
        tutorialCompleteEvent.EventListeners += TutorialCompleteCallback;
        foreach (Template<TutorialTrigger> template in tutorialTriggerTemplates)
        {
            // Under the state machine, so that the triggers go with its screen.
            if (template.Create(animator.Owner).IfAlive() is { } trigger)
            {
                // A trigger whose tip is already completed destroys itself during creation, so it
                // never joins the list.
                _tutorialTriggers.Add(trigger);
                trigger.OnStartTutorial += StartTutorialCallback;
                trigger.Setup(this);
                trigger.Owner.SetActive(false);
            }
        }
    }

    public override void OnEnabled(Animator animator) => _tutorialStarted = false;

    public override void OnEnter(Animator animator)
    {
        _onboardingStateMachineAnimator = animator;
        // Waking comes before the event, because a trigger that starts its tip during the event
        // puts them all to sleep again.
        ActivateTriggers(true);
        if (animator.GetFlag(OnboardingGraph.Prestep))
        {
            PreStepEvent?.Invoke();
        }
        else
        {
            PostStepEvent?.Invoke();
        }
    }

    public override void OnDestroyed(Animator animator) => tutorialCompleteEvent.EventListeners -= TutorialCompleteCallback;

    private void StartTutorialCallback(TutorialTrigger trigger)
    {
        bool hidden = !trigger.CanStartOnFullscreenEop && MevraApplication.Require().MevraUI.Must().EopManager.State == EopManager.EopState.FULLSCREEN;
        if (_onboardingStateMachineAnimator is not { } machine
            || _tutorialStarted
            || hidden
            || !machine.Owner.Require<OnboardingController>().CanStartTutorial)
        {
            TutorialDeclinedEvent?.Invoke();
            return;
        }

        // Set first, as the step event may still be running through other triggers: if the second
        // and fourth both ask, the second wins and the fourth is declined.
        _tutorialStarted = true;
        machine.SetTrigger(trigger.TutorialTriggerString);
        ActivateTriggers(false);
        // Raised last, because the asker answers it by destroying its own owner.
        TutorialStartedEvent?.Invoke();
    }

    private void ActivateTriggers(bool active)
    {
        // Triggers whose tip has started are destroyed but still listed, so they are dropped
        // before Owner is touched.
        _tutorialTriggers.RemoveAll(static trigger => trigger.IsDestroyed);
        _tutorialTriggers.ForEach(trigger => trigger.Owner.SetActive(active));
    }

    private void TutorialCompleteCallback(DataAssetEventSystem.Void nothing) => _tutorialStarted = false;
}
