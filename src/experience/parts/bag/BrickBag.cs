/*
 * Runs one bag from its appearance to its burst and tells listeners about each stage through
 * events. SetupPathInfo comes first, as it finds the loose bricks that ShowBag copies for the
 * first step. ShowBag then sets the scene and listens for touches; AnyTouchExit either offers the
 * loose bricks or starts Explode, which ends in CloseBag. The visible objects are reached through
 * brickBagData, and BagScreenController follows the events to move the bag and the view.
 */
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>The scene that opens a numbered bag. It borrows the step camera, waits for a touch and lets the bricks burst out.</summary>
public sealed partial class BrickBag : Component
{
    /// <summary>
    /// Has to match the name of the opening state in BagLayout's animator.
    /// </summary>
    public static readonly int ANIM_BAG_OPENING_OUT = Animator.Id("BagOpeningOut");

    /// <summary>The touch that brought the bag must not open it too.</summary>
    private const float TouchGuardSeconds = 0.3f;
    /// <summary>
    /// As long as the opening state in BagLayout, so the plastic disappears when it is at its
    /// largest.
    /// </summary>
    private const float SwellSeconds = 0.4f;
    private const float BurstSeconds = 1;

    private List<StepBrick> _looseBricks = [];
    /// <summary>
    /// Set from the touch that opens the bag until the burst; touches in between are ignored.
    /// </summary>
    private TimedSequence? _explosion;
    private bool _ignoreTouchOneFrame;
    private int _bagNumber;

    public delegate void OpenBagStarted(StepInfo stepInfo);

    public delegate void ShowLooseBricks();

    public delegate void ExplodeBagStarted();

    public delegate void ActualExplosionStarted();

    public delegate void OpenBagFinished();

    public event OpenBagStarted? OpenBagStartedEvent;

    public event ShowLooseBricks? ShowLooseBricksEvent;

    public event ExplodeBagStarted? ExplodeBagStartedEvent;

    public event ActualExplosionStarted? ActualExplosionStartedEvent;

    public event OpenBagFinished? OpenBagFinishedEvent;

    public required BrickBagData brickBagData { get; init; }

    /// <summary>The look of the printed number.</summary>
    public required Material originalMaterial { get; init; }

    public int maxLooseBricks { get; init; } = 3;

    /// <summary>Whether some of the path's bricks are in no bag.</summary>
    public bool PathHasLooseBricks => _looseBricks.Count > 0;

    /// <summary>Hidden copies of the loose bricks that go with the bag on show.</summary>
    public List<SceneObject> LooseStepBricks { get; } = [];

    /// <summary>Whether the next touch shows the loose bricks instead of opening the bag.</summary>
    public bool WillShowLooseBricks { get; set; }

    /// <summary>
    /// A bag number of -1 marks a brick that belongs to no bag. Stickers are left out.
    /// </summary>
    public void SetupPathInfo(PathInfo pathInfo) =>
        _looseBricks = [.. pathInfo.StepBricksList.Where(brick => pathInfo.GetBagForBrick(brick) == -1 && !brick.Brick.IsStickerBrick())];

    public void ShowBag(StepInfo stepInfo, int bagNumber)
    {
        BorrowCamera();
        PrintNumber(bagNumber);
        _bagNumber = bagNumber;
        Owner.SetActive(true);
        brickBagData.bagOpenInstance?.SetActive(true);
        _explosion = null;

        // Removed before it is added, so that showing a bag twice without hiding it leaves a
        // single handler.
        InputManager.Instance?.AnyTouchEnterRecognized -= AnyTouchExit;
        InputManager.Require().AnyTouchEnterRecognized += AnyTouchExit;
        Run(AllowOpenBagNextFrame());

        // The unchecked cast lets a negative number wrap round instead of throwing.
        brickBagData.bricksSwapper?.SetupBricks(unchecked((uint)bagNumber));
        if (stepInfo.index == 0)
        {
            // At least one loose brick is shown if there is any, even with a limit of 0. Five
            // loose bricks and a limit of 3 give the first three.
            foreach (StepBrick brick in _looseBricks.Take(Math.Max(1, maxLooseBricks)))
            {
                SceneObject copy = BricksSwapper.HiddenCopyOf(brick);
                copy.SetParent(Owner);
                LooseStepBricks.Add(copy);
            }
        }

        // Raised last, because BagScreenController counts LooseStepBricks in its handler.
        OpenBagStartedEvent?.Invoke(stepInfo);
    }

    /// <summary>Closes the scene at once, without recording the bag or giving the camera back.</summary>
    public void HideBag()
    {
        _explosion = null;
        brickBagData.bagOpenInstance?.SetActive(false);
        // Explode hid the plastic, so it is made visible again for the next bag.
        brickBagData.plasticBagObject?.SetActive(true);
        brickBagData.bagOpenFx?.SetActive(false);
        Owner.SetActive(false);
        InputManager.Instance?.AnyTouchEnterRecognized -= AnyTouchExit;
        LooseStepBricks.ForEach(copy => copy.Destroy());
        LooseStepBricks.Clear();
    }

    protected override void OnCreated() => brickBagData.bagOpenInstance?.SetActive(false);

    protected override void OnStarted() => brickBagData.bricksSwapper?.SetBrickBag(this);

    private void PrintNumber(int bagNumber)
    {
        if (brickBagData.bagRenderer is { } skin)
        {
            // The generator leaves its texture to the caller, so the previous number is released
            // before a new one is printed.
            skin.SharedMaterial?.MainTexture?.Destroy();
            // A copy, so that the number and the later place in the drawing order do not alter
            // originalMaterial.
            skin.SharedMaterial = new Material(originalMaterial)
            {
                MainTexture = brickBagData.bagNumberGeneratorLink.bagNumberGenerator?.GenerateNumber(bagNumber),
                Queue = originalMaterial.Queue + 1,
            };
        }
    }

    private IEnumerable<Wait> AllowOpenBagNextFrame()
    {
        _ignoreTouchOneFrame = true;
        yield return Wait.Seconds(TouchGuardSeconds);
        _ignoreTouchOneFrame = false;
    }

    private void AnyTouchExit(InputManager.Zone zone, Vector2 position)
    {
        if (_ignoreTouchOneFrame || !IsRunning || brickBagData.bagOpenInstance is not { ActiveInHierarchy: true } || _explosion is not null)
        {
            return;
        }

        // This touch is used up by the pictures. The listener clears the flag, which lets the next
        // touch through to the explosion.
        if (WillShowLooseBricks)
        {
            ShowLooseBricksEvent?.Invoke();
            return;
        }

        ExplodeBagStartedEvent?.Invoke();
        _explosion = Run(Explode());
    }

    /// <summary>
    /// After the touch, sound and swelling start at 0 seconds, the burst replaces the plastic at
    /// 0.4, and the scene closes at 1.4.
    /// </summary>
    private IEnumerable<Wait> Explode()
    {
        MevraApplication.Require().AudioManager.PlayBagTapSound();
        brickBagData.bagOpenInstance?.GetInChildren<Animator>()?.SetTrigger(ANIM_BAG_OPENING_OUT);
        yield return Wait.Seconds(SwellSeconds);

        ActualExplosionStartedEvent?.Invoke();
        UseExplosionProjection();
        brickBagData.bagOpenFx?.SetActive(true);
        brickBagData.plasticBagObject?.SetActive(false);
        _explosion = null;
        yield return Wait.Seconds(BurstSeconds);
        CloseBag();
    }

    private void CloseBag()
    {
        // The camera goes back before the event, so that listeners find the step's own view.
        ResetCameraSettings();
        // Progress is recorded only when someone listens for the finish. HideBag follows the
        // event, so the loose copies still exist while the handlers run.
        if (OpenBagFinishedEvent is not null)
        {
            MevraApplication.Require().BiProgressTracker.BagOpened(_bagNumber);
            OpenBagFinishedEvent();
        }

        HideBag();
    }
}
