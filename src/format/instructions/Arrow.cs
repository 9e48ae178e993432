namespace Tovo.Vaxel;

/// <summary>A guide arrow along the way of an exploded part.</summary>
public sealed class Arrow
{
    public enum TipStyle
    {
        Flat,
        Pointed,
    }

    public required Bone Bone { get; set; }

    public Position3D Position { get; set; }

    public Point Head { get; set; }

    public Point Tail { get; set; }

    public VisualDesign LocalDesign { get; set; } = new();

    public int ColorId => LocalDesign.ColorId ?? 1;

    public int Style => LocalDesign.Style ?? 1;

    /// <summary>One end of an arrow.</summary>
    public record struct Point(Position3D Tangent, float Offset, TipStyle Tip);

    /// <summary>An arrow colour and style, either of which may be left to an enclosing step or sub-build.</summary>
    public sealed class VisualDesign
    {
        public int? ColorId { get; set; }

        public int? Style { get; set; }

        public void ApplyDefaults(VisualDesign defaults)
        {
            ColorId ??= defaults.ColorId;
            Style ??= defaults.Style;
        }

        public override string ToString() => FormattableString.Invariant($"VisualDesign, ColorId:{ColorId}, Style:{Style}");
    }
}
