namespace Tovo.Vaxel.Reading;

/// <summary>
/// A number that no model can hold. The loader names the brick, camera or step that it stands on as the error passes, and then hands it
/// on as a format error.
/// </summary>
internal sealed class AbsurdValueException : Exception
{
    private readonly string _attribute;
    private readonly string _text;

    public AbsurdValueException(string attribute, ReadOnlySpan<char> text)
    {
        // A number may run on for megabytes: the refusal shows only its start, and that it runs on.
        text = text.Trim();
        (_attribute, _text) = (attribute, text[..Math.Min(text.Length, NumberRange.Shown + 1)].ToString());
    }

    /// <summary>Such as "Brick 12"; null until the loader has said.</summary>
    public string? Holder { get; set; }

    public override string Message => NumberRange.Refusal(Holder, _attribute, _text);
}
