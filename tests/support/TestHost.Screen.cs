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

    /// <summary>The draws that cameras have made since the run began, and those that they left out as buried.</summary>
    public static (long Made, long LeftOut) Draws => (DrawList.Made, DrawList.LeftOut);

    /// <summary>Writes <see cref="Capture"/> as a PNG file.</summary>
    public void SaveScreen(string path) => Pictures.Save(Capture(), path);
}
