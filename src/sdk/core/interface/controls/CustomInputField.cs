namespace Corvel;

/// <summary>A text field in the SDK's look that reports, with its text, when it is selected.</summary>
public sealed class CustomInputField : InputField
{
    public CustomInputField(string name, string placeholder = "", FieldStyle? style = null)
        : base(name, placeholder, style ?? SdkTheme.Field)
    {
        Selected.Bind(text => onSelect?.Invoke(text));
    }

    public event Action<string>? onSelect;
}
