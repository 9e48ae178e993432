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
    /// <param name="except">Names of controls whose cover is intended.</param>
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

            Rect face = FaceOf(control);
            if (VisiblePart(control, face) is not { } area)
            {
                continue;
            }

            // One that is scrolled partly out of view is whole a swipe away.
            Vector2 size = face.Size * unitsPerPixel;
            if (area == face && Math.Min(size.X, size.Y) < SmallestTarget - 0.5f)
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

    /// <summary>The part of the face within the screen and within every mask above it; null when that is not even half of it.</summary>
    private static Rect? VisiblePart(Control control, Rect face)
    {
        Rect visible = Overlap(face, new Rect(0, 0, Display.Width, Display.Height));
        for (SceneObject? node = control.Parent; node is not null; node = node.Parent)
        {
            if (node is Element clip && clip.EnabledComponent<Mask>() is not null)
            {
                visible = Overlap(visible, clip.WorldRect);
            }
        }

        return visible.Width * visible.Height >= face.Width * face.Height / 2 ? visible : null;

        static Rect Overlap(Rect a, Rect b)
        {
            Vector2 min = Vector2.Max(a.Min, b.Min);
            return Rect.Between(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
        }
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

    /// <summary>
    /// What takes a press somewhere on the face, looked for on a grid that keeps clear of rounded corners. Nothing is said of a control
    /// that is wholly under something, such as a page behind a dialog.
    /// </summary>
    private static string? FirstCover(Control control, Rect area)
    {
        float[] stops = [0.5f, 0.2f, 0.35f, 0.65f, 0.8f];
        List<Element?> others = [];
        int reached = 0;
        foreach (float y in stops)
        {
            foreach (float x in stops.Where(x => Math.Abs(x - 0.5f) + Math.Abs(y - 0.5f) <= 0.45f))
            {
                Element? hit = Pointers.ElementAt(area.Min + (area.Size * new Vector2(x, y)));
                if (Handlers.FindPressable(hit) == control)
                {
                    reached++;
                }
                else
                {
                    others.Add(hit);
                }
            }
        }

        return reached == 0 || others.Count == 0 ? null : others[0]?.ToString() ?? "something that is not part of the interface";
    }
}
