namespace MEVRA;

/// <summary>Shows the picture of one loose brick, and owns its texture.</summary>
public sealed class LooseBrickImage : Component
{
    public required Picture brickImage { get; init; }

    public void SetBrickImage(TextureBase texture, int imageWidth, int imageHeight) =>
        (brickImage.Texture, brickImage.Size) = (texture, new Vector2(imageWidth, imageHeight));

    protected override void OnDestroyed() => brickImage.Texture?.Destroy();
}
