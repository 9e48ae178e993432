using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>The figures that ride in the models. Each stands on two by two knobs.</summary>
internal static class Crew
{
    public static Assembly Astronaut(BrickColour suit, Print face) => new Assembly("Astronaut")
        .Put(SpaceSuit, suit, At(0, 0, 0), accent: suit == White ? Blue : White)
        .Put(SpaceHelmet, White, At(0, 5, 0), face);

    public static Assembly Alien() => new Assembly("Alien")
        .Put(SpaceSuit, Lime, At(0, 0, 0), accent: Purple)
        .Put(SpaceHelmet, Purple, At(0, 5, 0), Prints.Alien);
}
