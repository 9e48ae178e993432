using Farwind.Platform.Graphics;

namespace Farwind.Testing;

public partial class TestHost
{
    /// <summary>Draws the scene as it stands, without advancing the clock, and returns the picture.</summary>
    public Texture Capture()
    {
        Texture screen = Gpu.CaptureScreen();
        FailOnUnexpectedErrors();
        return screen;
    }

    /// <summary>Writes <see cref="Capture"/> as a PNG file.</summary>
    public void SaveScreen(string path) => Pictures.Save(Capture(), path);
}
