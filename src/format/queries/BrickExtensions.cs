using System.Globalization;
using System.Text;

namespace Tovo.Vaxel;

/// <summary>The kind of a brick, which its first part decides, and the keys under which it is cached and counted.</summary>
public static class BrickExtensions
{
    public static bool IsStickerBrick(this Brick brick) => brick.Parts is [{ PartType: Part.Type.Sticker }, ..];

    public static bool IsVariantBrick(this Brick brick) => brick.Parts is [{ Variant: not null }, ..];

    public static bool IsFlexBrick(this Brick brick) => brick.Parts is [{ PartType: Part.Type.Flex }, ..];

    public static Identifier GetStickerSheet(this Brick brick) => brick.IsStickerBrick() ? brick.Parts[0].Sticker.StickerSheet : default;

    public static DecorationDescription GetStickerDecorationDescription(this Brick brick) =>
        brick.Parts is [var first, ..] ? first.Sticker.Decoration : default;

    /// <summary>The key under which bricks that need the same assets share a draft.</summary>
    public static string ResourceTag(this Brick brick)
    {
        if (brick.IsStickerBrick())
        {
            return brick.PersistentId ?? "";
        }

        var tag = new StringBuilder(Text(brick.Design.Id));
        foreach (Part part in brick.Parts)
        {
            if (part.Variant is { Id: not 0 } variant)
            {
                tag.Append('_').Append(Text(variant.Id));
            }
        }

        return brick.DecorationBrief.Id == 0 ? tag.ToString() : tag + Text(brick.DecorationBrief.Id);
    }

    /// <summary>The key of one part's geometry.</summary>
    /// <param name="isModelBrick">True for the brick as it sits in the model, false for the brick as it comes out of the bag.</param>
    public static string GetBrickPartInstanceID(this Brick brick, Part part, bool isModelBrick)
    {
        if (isModelBrick && brick.IsStickerBrick())
        {
            return brick.PersistentId ?? "";
        }

        return Text(isModelBrick && brick.IsVariantBrick() ? part.Shape.Id : part.Design.Id);
    }

    /// <summary>The key under which bricks that look the same are counted together.</summary>
    public static string UniqueEOPTag(this Brick brick)
    {
        if (brick.IsStickerBrick())
        {
            return $"{Text(brick.Design.Id)}_{brick.PersistentId}";
        }

        var tag = new StringBuilder(Text(brick.Design.Id));
        foreach (SurfaceDescription surface in brick.Parts.SelectMany(part => part.Surfaces))
        {
            tag.Append(CultureInfo.InvariantCulture, $"_{surface.ColorId}:{surface.ShaderId}");
        }

        foreach (DecorationDescription decoration in brick.Parts.SelectMany(part => part.Decorations))
        {
            tag.Append(CultureInfo.InvariantCulture, $"_{decoration.ImageId}:{decoration.SurfaceName}");
        }

        return tag.ToString();
    }

    /// <summary>Orders by parts, then by design.</summary>
    public static int CompareTo(this Brick a, Brick b)
    {
        int order = ListOrder.Compare(a.Parts, b.Parts, PartExtension.CompareTo);
        return order != 0 ? order : a.Design.Id.CompareTo(b.Design.Id);
    }

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
