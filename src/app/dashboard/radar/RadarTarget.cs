using Farwind.Platform.Physics;

namespace Farwind.App;

/// <summary>A blip that crosses the radar diagonally. Its object needs a <see cref="PanelGroup"/> and a <see cref="ContactBox"/>.</summary>
public sealed partial class RadarTarget : Component
{
    /// <summary>Units per frame, on each axis.</summary>
    private const float Step = 0.5f;

    /// <summary>How far inside the square a target is when it beeps.</summary>
    private const float BeepInset = 25;

    private Tween? _fade;
    private bool _countdownRuns;
    private bool _inActiveList;
    private bool _owesBeep = true;
    private bool _isClickable;
    private float _passTime;

    /// <summary>Subtracted from the position in every frame.</summary>
    private Vector2 vt;

    private PanelGroup Group => field ??= Owner.Require<PanelGroup>();

    public enum TargetType
    {
        /// <summary>A brick, which pops when tapped.</summary>
        Tovo,

        /// <summary>Something that flies nose first and turns when tapped. Its picture points up and to the right.</summary>
        Space,
    }

    public required TargetType targetType { get; init; }

    /// <summary>Half the side of the radar's square.</summary>
    public required float radarRadius { get; init; }

    /// <summary>The fewest seconds that a pass lasts.</summary>
    public float durationForAPass { get; init; } = 5;

    private Vector2 Place
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set => Owner.LocalPosition = new Vector3(value, 0);
    }

    private float Reach => MathF.Max(MathF.Abs(Place.X), MathF.Abs(Place.Y));

    private bool IsOutside => Reach > radarRadius;

    private float CourseDegrees => float.RadiansToDegrees(MathF.Atan2(vt.Y, vt.X));

    public void Activate()
    {
        _isClickable = _inActiveList = true;
        Fade(visible: true);
    }

    public bool IsActive() => _inActiveList;

    public void ResetTime() => _passTime = 0;

    protected override void OnCreated()
    {
        Owner.Require<ContactBox>().Entered += OnContact;
    }

    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, OnCountdownActive);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, OnCountdownActive);

    protected override void OnStarted()
    {
        MoveToEntry();
        RadarTargetElementManager.Instance?.AddTargetToList(this);
        StartPass();
    }

    protected override void OnDestroyed()
    {
        if (RadarTargetElementManager.Exists)
        {
            RadarTargetElementManager.Instance?.Forget(this);
        }
    }

    protected override void OnFrame()
    {
        if (_countdownRuns || !_inActiveList)
        {
            if (Group.BlocksPointer)
            {
                Fade(visible: false);
            }

            ClearTrail();
            return;
        }

        _passTime += Clock.Delta;
        Place -= vt;
        LeaveTrail();
        if (_owesBeep && Reach < radarRadius - BeepInset)
        {
            _owesBeep = false;
            AudioManager.Instance?.PlayRadarBeepTarget();
        }

        if (_passTime >= durationForAPass && IsOutside)
        {
            // The next entry may lie within the window, where the target must not flash up while it is idle.
            Group.Alpha = 0;
            StartPass();
            Owner.ScaleTo(1, Constants.WINDOW_ANIM_DURATION);
            Fade(visible: _inActiveList);
            _owesBeep = true;
        }
    }

    private void OnCountdownActive(bool running) => _countdownRuns = running;

    /// <summary>An unseen target also lets the pointer through to the others.</summary>
    private void Fade(bool visible)
    {
        _fade?.Kill();
        _fade = Group.FadeTo(visible ? 1 : 0, Constants.WINDOW_ANIM_DURATION);
        Group.BlocksPointer = visible;
    }

    private void StartPass()
    {
        MoveToEntry();
        ResetTime();
        vt = new Vector2(Place.X > 0 ? Step : -Step, Place.Y > 0 ? Step : -Step);
        if (targetType == TargetType.Space)
        {
            FaceCourse();
        }
    }

    private void FaceCourse() => Owner.LocalRotation = Rotations.Euler(0, 0, CourseDegrees + 135);

    private void MoveToEntry()
    {
        Place = new Vector2(NearAnEdge(), NearAnEdge());
        if (_inActiveList)
        {
            _inActiveList = false;
            RadarTargetElementManager.Instance?.RemoveTargetFromActiveList(this);
            ResetTime();
        }

        float NearAnEdge() => Chance.Range(-radarRadius / 2, radarRadius / 2) + EitherWay(radarRadius);
    }

    private static float EitherWay(float amount) => Chance.Range(0, 2) == 0 ? amount : -amount;
}
