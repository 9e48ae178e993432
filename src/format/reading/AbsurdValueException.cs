using System.Globalization;

namespace Tovo.Vaxel.Reading;

/// <summary>
/// A number that no model can hold. The loader names the brick, camera or step that it stands on as the error passes, and then hands it
/// on as a format error.
/// </summary>
internal sealed class AbsurdValueException : Exception
{
    private const int Shown = 40;

    private readonly string _attribute;
    private readonly string _text;

    public AbsurdValueException(string attribute, ReadOnlySpan<char> text)
    {
        _attribute = attribute;
        _text = text.Length > Shown ? $"{text[..Shown]}…" : text.ToString();
    }

    /// <summary>Such as "Brick 12"; null until the loader has said.</summary>
    public string? Holder { get; set; }

    public override string Message
    {
        get
        {
            string detail = string.Create(
                CultureInfo.InvariantCulture,
                $"the '{_attribute}' value '{_text}' is not a number from {-GenericParser.Largest} to {GenericParser.Largest}");
            return Holder is null ? $"{char.ToUpperInvariant(detail[0])}{detail[1..]}" : $"{Holder}: {detail}";
        }
    }
}
