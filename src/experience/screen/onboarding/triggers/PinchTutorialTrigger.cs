/*
 * Asks for the zoom tip after a step when a brick's rectangle on the screen overlaps the small
 * parts panel. The base class calls IsNeeded only once the target share is built, by default 0.3,
 * so from step 12 of 40. The controller's bricks are tested first, and the whole visible model
 * only while it is small.
 */
namespace MEVRA;

/// <summary>Offers the tip on zooming when bricks lie under the parts panel.</summary>
public sealed class PinchTutorialTrigger() : ProgressTutorialTrigger(0.3f)
{
    public required SceneObjectLink eopCollapseButtonLink { get; init; }

    public required SceneObjectLink onboardingControllerLink { get; init; }

    /// <summary>In a model of so many bricks or more, only those of the new step count.</summary>
    public int maxBrickCount { get; init; } = 20;

    protected override TutorialSetting SetupSettings() => new PinchTutorialSetting();

    protected override bool IsNeeded()
    {
        Rect panel = Utils.RelScreenRect(MevraApplication.Require().MevraUI.Must().EopManager.EopCamera.GetSmallEopRect());
        // Bricks within the collapse button's added width count as covered too.
        panel.Width += ((Element)eopCollapseButtonLink.gameObject!).Width;
        if (onboardingControllerLink.gameObject!.Require<OnboardingController>().Bricks.Any(IsCovered))
        {
            return true;
        }

        StepBrick[] shown =
            [.. Player.BricksRoot.Children.Where(child => child.ActiveSelf).Select(child => child.Get<StepBrick>()).OfType<StepBrick>()];
        // With the default limit, a model showing 19 bricks is tested and one showing 20 is not.
        return shown.Length < maxBrickCount && shown.Any(IsCovered);

        bool IsCovered(StepBrick brick) => RectOnScreen(brick).Overlaps(panel);
    }

    private static Rect RectOnScreen(StepBrick brick)
    {
        Camera camera = MevraApplication.Require().StepCamera.Must().Camera;
        brick.CalculateBounds();
        Bounds bounds = brick.GetBrickBounds();
        Vector2[] corners = Array.ConvertAll(Utils.GetBoundsCorners(bounds), corner => camera.WorldToScreen(corner).XY());
        // The seeds are opposite ends of the screen, so corners inside it replace them. Corners
        // from x 100 to 180 give a width of 80, and a centre at 140 then puts the left edge at
        // 100.
        Vector2 size = corners.Aggregate(Vector2.Zero, Vector2.Max) - corners.Aggregate(Display.Size, Vector2.Min);
        return new Rect(camera.WorldToScreen(bounds.Centre).XY() - (size / 2), size);
    }
}
