/*
 * Creates one shared Print per brick picture. Its name selects the SVG that Draw loads, and its
 * number begins the ImageId, so 40001 becomes "400011".
 */
namespace Farwind.Demo.Content;

/// <summary>The pictures that are printed on bricks.</summary>
public static class Prints
{
    public static readonly Print Smile = new(40001, "smile");
    public static readonly Print Wink = new(40002, "wink");
    public static readonly Print Alien = new(40003, "alien");
    public static readonly Print Porthole = new(40004, "porthole");
    public static readonly Print Planet = new(40005, "planet");
    public static readonly Print Solar = new(40006, "solar");
    public static readonly Print Hazard = new(40007, "hazard");
    public static readonly Print Dials = new(40008, "dials");
    public static readonly Print Eye = new(40009, "eye");
    public static readonly Print Star = new(40010, "star");
    public static readonly Print Sail = new(40011, "sail");
    public static readonly Print Vents = new(40012, "vents");

    /// <summary>
    /// Static initialisers run from top to bottom, so above the fields this list would hold nulls.
    /// A new print has to be entered here too.
    /// </summary>
    public static IReadOnlyList<Print> All { get; } = [Smile, Wink, Alien, Porthole, Planet, Solar, Hazard, Dials, Eye, Star, Sail, Vents];
}
