namespace Farwind.Platform.Interface;

/// <summary>The look of the rows of an <see cref="ImmediateGui"/>.</summary>
public sealed record FormStyle(TextStyle Text, ButtonStyle Button, FieldStyle Field)
{
    /// <summary>Greys, for a form that is given no look of its own.</summary>
    public static FormStyle Plain { get; } = new(
        new TextStyle(30, Colour.White) { Align = Anchor.Left },
        ButtonStyle.Plain.WithRadius(16) with { FontSize = 30, Height = 72 },
        FieldStyle.Plain with { Text = new TextStyle(30, Colour.Black) { Align = Anchor.Left } });
}
