/*
 * Reacts to the events of a BrickBag by moving the bag and the camera's zoom and by filling a
 * panel with pictures. A loaded path connects it to the bag, and leaving the player disconnects
 * it. When a bag opens it is centred; if loose bricks go with it, the first touch moves it aside
 * and shows them, and the next moves it back as it bursts. The finish event then tidies up.
 * _repositionBag carries the choice between the two courses from the opening to the clean-up.
 */
namespace MEVRA;

/// <summary>Places the bag before the camera, and moves it aside for pictures of the bricks that come in no bag.</summary>
public sealed class BagScreenController : Component
{
    /// <summary>
    /// Upper limit for the rig camera's width over height, however flat the rows of the panel get.
    /// </summary>
    private const float WidestPicture = 5;

    /// <summary>
    /// Matched by position with BrickBag.LooseStepBricks, so it has to be empty before a new set is
    /// added; Cleanup sees to that.
    /// </summary>
    private readonly List<LooseBrickImage> _looseBrickImageList = [];
    private BrickBag? _brickBag;
    private LooseBrickCamera? _looseBrickCamera;
    /// <summary>
    /// Decided at each opening and kept until the next, since both the burst and Cleanup ask
    /// whether the bag had to move.
    /// </summary>
    private bool _repositionBag;
    private Vector3 _bagTargetPosition;
    /// <summary>
    /// The zoom found just before the view widens, to which MoveBagBack returns.
    /// </summary>
    private float _cameraTargetOrtoSize;

    public required SceneObject bagObject { get; init; }

    public required Camera stepCamera { get; init; }

    public required SceneObjectLink brickBagLink { get; init; }

    public required Template<LooseBrickCamera> rigTemplate { get; init; }

    public required Template<LooseBrickImage> imageTemplate { get; init; }

    public required Element looseBricksPanel { get; init; }

    public required Canvas looseBricksCanvas { get; init; }

    /// <summary>The share of the remaining way that the bag moves back in a frame, over 0 to 1.</summary>
    public required Curve moveBagAnimationCurve { get; init; }

    /// <summary>Seconds for moving back.</summary>
    public float moveBagTimer { get; init; } = 0.7f;

    /// <summary>Seconds for moving aside; the pictures slide in in half of that.</summary>
    public float bagMoveTime { get; init; } = 2;

    /// <summary>
    /// Delay from the start of the bag's move to the start of the panel's slide. It has to be
    /// shorter than bagMoveTime, as the slide is started from within that loop.
    /// </summary>
    public float looseBrickShowPanelTime { get; init; } = 0.5f;

    public float looseBrickOrtoSize { get; init; } = 20;

    public float bagDistanceTablet { get; init; } = 25;

    public float bagDistancePhone { get; init; } = 15;

    /// <summary>
    /// Measured from the left edge of the zoomed-out view: 0 is the edge and 0.5 the middle.
    /// </summary>
    public float looseBrickBagScreenPosPercentageTablet { get; init; } = 0.2f;

    public float looseBrickBagScreenPosPercentagePhone { get; init; } = 0.15f;

    protected override void OnStarted()
    {
        MevraApplication.Require().PathLoadedEvent += OnPathLoadedEvent;
        MevraApplication.Require().ExitPlayerEvent += OnExitPlayerEvent;
    }

    protected override void OnDestroyed()
    {
        // The application may be gone before this component, so Instance is asked here where
        // OnStarted could insist on Require.
        MevraApplication.Instance?.PathLoadedEvent -= OnPathLoadedEvent;
        MevraApplication.Instance?.ExitPlayerEvent -= OnExitPlayerEvent;
    }

    private void OnPathLoadedEvent()
    {
        // Comes first, so that a second path does not leave the handlers attached twice.
        LeaveBag();
        _brickBag = brickBagLink.gameObject!.Require<BrickBag>();
        _brickBag.OpenBagStartedEvent += OnOpenBagStartedEvent;
        _brickBag.ExplodeBagStartedEvent += OnExplodeBagStartedEvent;
        _brickBag.OpenBagFinishedEvent += OnOpenBagFinishedEvent;
        _brickBag.ShowLooseBricksEvent += OnShowLooseBricksEvent;
    }

    /// <summary>
    /// Can be repeated: _brickBag stays set, and removing a handler that is not attached does
    /// nothing.
    /// </summary>
    private void LeaveBag()
    {
        if (_brickBag is not null)
        {
            _brickBag.OpenBagStartedEvent -= OnOpenBagStartedEvent;
            _brickBag.ExplodeBagStartedEvent -= OnExplodeBagStartedEvent;
            _brickBag.OpenBagFinishedEvent -= OnOpenBagFinishedEvent;
            _brickBag.ShowLooseBricksEvent -= OnShowLooseBricksEvent;
        }
    }

    private void OnExitPlayerEvent()
    {
        LeaveBag();
        Cleanup();
    }

    private void OnOpenBagStartedEvent(StepInfo stepInfo)
    {
        OnDemandRenderingController.Instance?.StartOnDemandRendering(false);
        bagObject.LocalPosition = _bagTargetPosition = new Vector3(0, 0, Utils.IsTablet() ? bagDistanceTablet : bagDistancePhone);
        // Relies on ShowBag having filled LooseStepBricks before it raises the event. A true value
        // makes the next touch show the pictures instead of opening the bag.
        _repositionBag = _brickBag!.WillShowLooseBricks = _brickBag.LooseStepBricks.Count > 0;
    }

    private void OnShowLooseBricksEvent()
    {
        // Spends the first touch, so that the following one reaches the explosion.
        _brickBag!.WillShowLooseBricks = false;
        Run(TakeBricksScreenshots(_brickBag.LooseStepBricks));
        looseBricksCanvas.SetActive(true);

        // Where the bag will stand in the view once that has zoomed out.
        float share = Utils.IsTablet() ? looseBrickBagScreenPosPercentageTablet : looseBrickBagScreenPosPercentagePhone;
        // Uses the final zoom and not the present one. With a share of 0.3, a size of 9.2 and an
        // aspect of 1.5, the bag goes to (0.6 - 1) * 9.2 * 1.5 = 5.52 left of the camera.
        float x = stepCamera.Owner.Position.X + (((2 * share) - 1) * looseBrickOrtoSize * stepCamera.Aspect);
        Run(ShowLooseBricks(bagObject.Position with { X = x }));
    }

    private void OnExplodeBagStartedEvent()
    {
        if (_repositionBag)
        {
            // The move aside may still be running and would pull the bag against the move back.
            // The stop has to precede the new sequence, or it would end that one too.
            StopSequences();
            Run(MoveBagBack());
        }
    }

    private void OnOpenBagFinishedEvent()
    {
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
        Cleanup();
    }

    private IEnumerable<Wait> ShowLooseBricks(Vector3 target)
    {
        bool isPanelSliding = false;
        // One canvas width off its resting place, from where MoveLooseBrickPanel brings it to
        // zero.
        looseBricksPanel.AnchoredPosition = new Vector2(looseBricksCanvas.Width, 0);
        _cameraTargetOrtoSize = stepCamera.OrthographicSize;
        for (float time = 0; time < bagMoveTime; time += Clock.Delta)
        {
            // Starts from the current position each time, so the share applies to the way that is
            // left. At 60 frames a second and 2 seconds, half the way is done after about 0.2
            // seconds and some 98 per cent after 0.5.
            bagObject.Position = Maths.Lerp(bagObject.Position, target, time / bagMoveTime);
            stepCamera.OrthographicSize = Maths.Lerp(stepCamera.OrthographicSize, looseBrickOrtoSize, time / bagMoveTime);
            if (!isPanelSliding && time + Clock.Delta > looseBrickShowPanelTime)
            {
                isPanelSliding = true;
                Run(MoveLooseBrickPanel());
            }

            yield return Wait.Frame;
        }

        (bagObject.Position, stepCamera.OrthographicSize) = (target, looseBrickOrtoSize);
    }

    private IEnumerable<Wait> MoveLooseBrickPanel()
    {
        float seconds = bagMoveTime / 2;
        for (float time = 0; time < seconds; time += Clock.Delta)
        {
            looseBricksPanel.AnchoredPosition = Maths.Lerp(looseBricksPanel.AnchoredPosition, Vector2.Zero, time / seconds);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> TakeBricksScreenshots(List<SceneObject> copies)
    {
        LooseBrickCamera rig = _looseBrickCamera = rigTemplate.Create();
        // Width over height of one row: a panel of 600 by 900 with three copies gives 600 / 300 =
        // 2. The count is above zero, because the event is raised only when there are copies.
        float rowAspect = looseBricksPanel.Width / (looseBricksPanel.Height / copies.Count);
        rig.SetCameraAspect(Maths.Clamp(rowAspect, Display.Size.X / Display.Size.Y, WidestPicture));
        _looseBrickImageList.AddRange(copies.Select(_ => imageTemplate.Create(looseBricksPanel)));
        rig.ResetCamera();

        // The panel's layout gives the images their size.
        yield return Wait.Frame;

        rig.Owner.SetActive(true);
        foreach ((SceneObject copy, LooseBrickImage image) in copies.Zip(_looseBrickImageList))
        {
            (int width, int height) = ((int)image.brickImage.Width, (int)image.brickImage.Height);
            // Copies arrive hidden and have to be active to be drawn.
            copy.SetActive(true);
            image.SetBrickImage(rig.TakeSnapshot(copy, (float)width / height), width, height);
        }

        rig.Owner.SetActive(false);
    }

    private IEnumerable<Wait> MoveBagBack()
    {
        for (float time = 0; time < moveBagTimer; time += Clock.Delta)
        {
            float progress = time / moveBagTimer;
            // Works in local space, where the target was recorded, although the move aside worked
            // in world space.
            bagObject.LocalPosition = Maths.Lerp(bagObject.LocalPosition, _bagTargetPosition, moveBagAnimationCurve.Evaluate(progress));
            stepCamera.OrthographicSize = Maths.Lerp(stepCamera.OrthographicSize, _cameraTargetOrtoSize, progress);
            yield return Wait.Frame;
        }
    }

    private void Cleanup()
    {
        if (_repositionBag)
        {
            // Ends the move exactly, even when the player is left halfway through it.
            bagObject.LocalPosition = _bagTargetPosition;
            looseBricksCanvas.SetActive(false);
        }

        _looseBrickImageList.ForEach(image => image.Owner.Destroy());
        _looseBrickImageList.Clear();
        // The field keeps its value after the rig is destroyed, and a bag without loose bricks
        // makes none, hence the test.
        _looseBrickCamera.IfAlive()?.Owner.Destroy();
    }
}
