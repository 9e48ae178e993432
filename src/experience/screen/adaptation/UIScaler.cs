/*
 * Multiplies the object's local scale on creation and does not follow later changes of the
 * display. Entries are tried in list order, so a narrow case must stand before a broader one that
 * also covers it. All conditions of an entry have to hold.
 */
namespace MEVRA;

/// <summary>Scales its object once, by the first entry whose conditions the screen meets.</summary>
public sealed class UIScaler : Component
{
    public enum Type
    {
        RESOLUTION,
        ASPECT_RATIO,
        PHYSICAL_SIZE,
    }

    public enum Predicate
    {
        EQUAL,
        GREATER,
        SMALLER,
    }

    public required IReadOnlyList<ScalerConditionsCompounded> scalerConditionsCompounded { get; init; }

    /// <summary>
    /// Without a match the factor is 1. An entry with no conditions matches every screen, so it can
    /// serve as a last fallback.
    /// </summary>
    protected override void OnCreated() =>
        Owner.LocalScale *= scalerConditionsCompounded.FirstOrDefault(entry => entry.compondedConditions.All(Holds))?.scale ?? 1;

    private static bool Holds(ScalerConditions condition)
    {
        // A resolution must pass on both axes: GREATER than (1000, 1000) rejects 1920 by 900.
        return condition.type switch
        {
            Type.RESOLUTION => Compare(Display.Width, condition.value.X) && Compare(Display.Height, condition.value.Y),
            Type.ASPECT_RATIO => Compare((float)Display.Width / Display.Height, condition.value.X),
            _ => Compare(Utils.GetPhysicalScreenDiagonalSize(), condition.value.X),
        };

        // EQUAL is exact, so 1.78 does not match 1920 / 1080.
        bool Compare(float screen, float value) => condition.predicate switch
        {
            Predicate.EQUAL => screen == value,
            Predicate.GREATER => screen > value,
            _ => screen < value,
        };
    }

    /// <param name="value">Pixels for a resolution; otherwise its x is the ratio, or the diagonal in inches.</param>
    public sealed record ScalerConditions(Type type, Predicate predicate, Vector2 value);

    public sealed record ScalerConditionsCompounded(float scale, params ScalerConditions[] compondedConditions);
}
