namespace Farwind.Rendering;

/// <summary>The optional passes of a view.</summary>
[Flags]
public enum Features
{
    None = 0,
    Outline = 1,
    Arrows = 2,
    Ghosts = 4,
    All = Outline | Arrows | Ghosts,
}
