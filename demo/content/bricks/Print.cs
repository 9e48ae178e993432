using SkiaSharp;
using Svg.Skia;

namespace Farwind.Demo.Content;

/// <summary>A picture on a brick or a sticker, drawn from <c>prints/NAME.svg</c>.</summary>
/// <param name="Id">The decoration brief of a print, the die-cut design of a sticker.</param>
public sealed record Print(int Id, string Name)
{
    /// <summary>The picture's name in its archive. A sticker's is its sheet, "_" and its number on the sheet.</summary>
    public string ImageId { get; init; } = FormattableString.Invariant($"{Id}1");

    public SKBitmap Draw()
    {
        using Stream source = typeof(Print).Assembly.GetManifestResourceStream($"prints/{Name}.svg") ?? throw new FileNotFoundException(Name);
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(source) ?? throw new InvalidDataException(Name);
        var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
