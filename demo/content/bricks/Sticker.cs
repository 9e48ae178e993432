namespace Farwind.Demo.Content;

/// <summary>A sticker: its picture and its flat die-cut, which faces +Y with the top of the picture towards -Z.</summary>
public sealed record Sticker(int Number, Print Picture, Shape DieCut)
{
    /// <summary>Every model's sheet has this number; the product and the model tell the sheets apart.</summary>
    public const int Sheet = 60001;

    /// <summary>How far a sticker stands off its brick: enough to win the depth test from across the room.</summary>
    public const float Thickness = 0.012f;

    public static readonly Sticker Countdown = Cut(1, "countdown", 3, 0.8f);
    public static readonly Sticker Comet = Cut(2, "comet", 3, 0.8f);
    public static readonly Sticker Patch = Cut(3, "patch", 1.4f, 1.4f);

    private static Sticker Cut(int number, string name, float width, float height) => new(
        number,
        new Print(50000 + number, name) { ImageId = FormattableString.Invariant($"{Sheet}_{number}") },
        new Shape(Solids.Label(width, height)) { Id = 50000 + number, Name = name, Kind = ShapeKind.Sticker });
}
