namespace Farwind.Platform.Desktop;

/// <summary>How the font of the system's box measures a line and which letters it has.</summary>
public interface IBoxFont
{
    /// <summary>How wide a line of the box may be, in the measure of <see cref="Width"/>.</summary>
    int LineLimit { get; }

    /// <summary>How far the line's text reaches.</summary>
    int Width(string line);

    /// <summary>Whether the box shows the text as it is written, and not stand-ins for letters that the font lacks.</summary>
    bool Draws(string text);
}
