/*
 * Fits a sheet of backing to a sticker and sets its number on a card to the right. Setup hangs the
 * sheet under the view's BrickParent and takes its size from the sticker's box. SetFontSize must
 * come later, because it places the number by the position and bounds that Setup gave the sheet.
 */
namespace MEVRA;

/// <summary>The piece of backing sheet behind a sticker in the parts panel, with the sticker's number beside it.</summary>
public sealed class EopStickerLayer : Component
{
    private const float Margin = 0.04f;

    public required SpriteRenderer background { get; init; }

    public required SpriteRenderer frame { get; init; }

    public required SpriteRenderer peelCorner { get; init; }

    public required SpriteRenderer numberBackground { get; init; }

    public required WorldLabel number { get; init; }

    public void Setup(StepBrickEop view, float cameraAngle)
    {
        Bounds sticker = view.StepBrick.Must().GetBrickBounds();
        Owner.SetParent(view.BrickParent);
        number.Text = ((StickerDraft)view.StepBrick.Draft).StickerNumber;
        Owner.Rotate(new Vector3(cameraAngle, 0, 0));
        Owner.Position = sticker.Max;

        // FacingSize divides the height by the cosine of the tilt, as a leaning sheet covers less
        // height: at 60 degrees a box 1 high needs a sheet 2 high, before the margins.
        background.Size = frame.Size = FacingSize(sticker, cameraAngle) + new Vector2(2 * Margin);
        background.Owner.Position = sticker.Centre;
        peelCorner.Owner.LocalPosition = new Vector3(0, 0, -0.1f);
        // Has to follow the world position set above, which would overwrite this depth.
        background.Owner.LocalPosition = background.Owner.LocalPosition with { Z = 0.1f };
        number.Owner.LocalPosition = number.Owner.LocalPosition with { Z = -0.05f };
        // Adds to the position, so it counts on StepBrickEop.Setup having put BrickParent back to
        // zero.
        view.BrickParent.LocalPosition += new Vector3(0, Margin, 0);
    }

    public void SetFontSize(float cameraAngle, float fontSize)
    {
        number.FontSize = fontSize;
        float padding = fontSize * 0.125f;
        numberBackground.Size = FacingSize(number.TextBounds, cameraAngle) + new Vector2(2 * padding);
        number.Owner.Position = background.Owner.Position + (Vectors.Right * (padding + background.Bounds.Extents.X + number.TextBounds.Extents.X));
    }

    /// <summary>The size of a flat thing that fills the box and leans back to face the camera.</summary>
    private static Vector2 FacingSize(Bounds box, float cameraAngle) => new(box.Size.X, box.Size.Y / MathF.Cos(cameraAngle * Maths.DegreesToRadians));
}
