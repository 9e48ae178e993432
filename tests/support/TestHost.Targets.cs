using Farwind.Platform.Interface;

namespace Farwind.Testing;

// A finger is broad, and a child's aim is rough: every target must be large, and answer wherever it shows.
public partial class TestHost
{
    /// <summary>Units of a screen 1080 high.</summary>
    public const float SmallestTarget = 72;

    /// <summary>
    /// The controls that can be pressed now and are smaller than <see cref="SmallestTarget"/> either way, or that lose a press somewhere
    /// on their face to something on top of them. A slider counts by its knob.
    /// </summary>
    /// <param name="except">Names of controls whose cover is intended, such as a card under the buttons that it carries.</param>
    public List<string> PoorTargets(params string[] except)
    {
        Canvas.RefreshAll();
        float unitsPerPixel = 1080f / Display.Height;
        List<string> poor = [];
        foreach (Control control in Scene.FindAll<Control>())
        {
            if (!control.IsInteractable || !IsShown(control) || except.Contains(control.Name))
            {
                continue;
            }

            Rect area = FaceOf(control);
            if (!new Rect(0, 0, Display.Width, Display.Height).Contains(area.Centre))
            {
                continue;
            }

            Vector2 size = area.Size * unitsPerPixel;
            if (Math.Min(size.X, size.Y) < SmallestTarget - 0.5f)
            {
                poor.Add($"\"{control}\" is {size.X:0}x{size.Y:0} units");
            }

            if (FirstCover(control, area) is { } cover)
            {
                poor.Add($"\"{control}\" lies under \"{cover}\"");
            }
        }

        return poor;
    }

    /// <summary>What the eye takes for the target: a knob, or where a button that draws nothing has a picture or a panel.</summary>
    private static Rect FaceOf(Control control)
    {
        if (control is TrackControl track)
        {
            return track.Knob.WorldRect;
        }

        if (control is not Button || control is PanelButton)
        {
            return control.WorldRect;
        }

        Rect[] drawn = [.. control.GetAllInChildren<Element>().Where(part => part is Panel or Picture && part.Alpha > 0.01f).Select(part => part.WorldRect)];
        return drawn.Length == 0 ? control.WorldRect : drawn.Aggregate(Union);

        static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
    }

    private static bool IsShown(Element element)
    {
        for (SceneObject? node = element; node is not null; node = node.Parent)
        {
            if (node.Get<PanelGroup>() is { Enabled: true } group && (group.Alpha <= 0.01f || !group.BlocksPointer))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What takes a press on the face, looked for on a grid that keeps clear of rounded corners.</summary>
    private static string? FirstCover(Control control, Rect area)
    {
        float[] stops = [0.5f, 0.2f, 0.35f, 0.65f, 0.8f];
        foreach (float y in stops)
        {
            foreach (float x in stops)
            {
                bool nearCorner = Math.Abs(x - 0.5f) + Math.Abs(y - 0.5f) > 0.45f;
                Element? hit = Pointers.ElementAt(area.Min + (area.Size * new Vector2(x, y)));
                if (!nearCorner && Handlers.FindPressable(hit) != control)
                {
                    return hit?.ToString() ?? "something that is not part of the interface";
                }
            }
        }

        return null;
    }
}
