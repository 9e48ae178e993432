namespace Tovo.Vaxel;

/// <summary>An image and the surface of a part that carries it.</summary>
public record struct DecorationDescription(string ImageId, string SurfaceName);

/// <summary>The sheet that a sticker comes from, and its one image.</summary>
public record struct StickerDescription(Identifier StickerSheet, DecorationDescription Decoration);
