namespace Corvel;

/// <summary>Shortly after it is shown, gives its element the largest size of a ratio that fits the parent.</summary>
/// <param name="aspect">The ratio's width and height parts, such as (16, 9).</param>
public sealed class FitToAspectRatio(Vector2 aspect) : Component
{
    private const float SettleSeconds = 0.2f;

    protected override void OnEnabled() => Run(Fit());

    private IEnumerable<Wait> Fit()
    {
        yield return Wait.Seconds(SettleSeconds);
        Vector2 room = ((Element)Owner.Parent!).Size / aspect;
        ((Element)Owner).Size = aspect * Math.Min(room.X, room.Y);
    }
}
