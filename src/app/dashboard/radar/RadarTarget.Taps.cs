/*
 * Handles taps on a target and contacts between two of them. Both lead to OnPointerClick, which
 * pops a brick, makes anything else swerve, and then plays the sound. A countdown or a cleared
 * _isClickable blocks the reaction.
 */
using Farwind.Platform.Physics;

namespace Farwind.App;

public sealed partial class RadarTarget : IClickHandler
{
    public required SoundClip soundToPlayOnClick { get; init; }

    public void OnClick(PointerEvent pointer) => OnPointerClick();

    private void OnPointerClick()
    {
        if (_countdownRuns || !_isClickable)
        {
            return;
        }

        if (targetType == TargetType.Tovo)
        {
            Pop();
        }
        else
        {
            Swerve();
        }

        AudioManager.Instance?.PlaySound(soundToPlayOnClick);
    }

    private void OnContact(ContactBox box)
    {
        // Contact counts as a tap on both targets, but only while both are under way and this one
        // is inside the square.
        if (box.Owner.Get<RadarTarget>() is { _inActiveList: true } other && _inActiveList && !IsOutside)
        {
            OnPointerClick();
            other.OnPointerClick();
        }
    }

    private void Pop()
    {
        // Blocks further taps and new dots until Activate sets it again, while the target is still
        // growing and fading.
        _isClickable = false;
        ClearTrail();
        Fade(visible: false);
        new TweenSequence(Owner)
            .Then(Owner.ScaleTo(2, Constants.WINDOW_ANIM_DURATION)).Call(MoveToEntry)
            .Wait(1).Call(() => Owner.LocalScale = Vector3.One);
    }

    private void Swerve()
    {
        vt = new Vector2(Chance.Range(-Step, Step) * Maths.Sign(vt.X), EitherWay(Step));
        FaceCourse();
    }
}
