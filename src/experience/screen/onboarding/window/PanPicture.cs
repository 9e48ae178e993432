namespace MEVRA;

/// <summary>Moves its gesture picture in time with the pan tutorial, which plays by the clock and has no hand animation.</summary>
internal sealed class PanPicture(SceneObject tutorials) : Component
{
    protected override void OnLateFrame()
    {
        var picture = (GesturePicture)Owner;
        OnboardingTutorialPan? pan = tutorials.Children is [.., var last] ? last.Get<OnboardingTutorialPan>() : null;
        picture.Opacity = pan is null ? 0 : 1;
        if (pan is not null)
        {
            picture.ShowPan(GesturePicture.Sway.Evaluate(pan.Phase));
        }
    }
}
