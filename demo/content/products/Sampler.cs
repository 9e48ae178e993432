using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A filling station for the developer tools, with one of every kind of brick that the app draws in a way of its own.</summary>
internal static class Sampler
{
    public static Assembly Build() => new Assembly("Filling station")
        .Put(Plate4x8, LightGrey, At(0, 0, -2).Row(2, z: 4))
        .Put(Brick2x4, Orange, At(-2, 1, -3))
        .Put(Brick2x4, Orange, At(2, 1, -3))
        .Put(Brick1x4, White, At(-2, 1, -1.5))
        .Stick(Sticker.Countdown, Sideways(-2, 2.5, -1))
        .Put(Slope2x2, Blue, At(1, 1, -1), Prints.Dials)
        .Put(Brick2x2, ClearBlue, At(-3, 4, -3))
        .Put(RoundBrick1, ClearRed, At(-1.5, 4, -2.5))
        .Put(RoundBrick1, Stardust, At(-0.5, 4, -2.5))
        .Put(Dome2, Gold, At(3, 4, -3))
        .Put(Aerial, Silver, At(1.5, 4, -2.5), accent: Red)
        .Put(SunSail, ClearYellow, At(-2, 1, 3.5), Prints.Sail)
        .Put(RoundBrick2, Red, At(3, 1, 0))
        .Put(RoundPlate2, Silver, At(3, 4, 0))
        .Put(Jumper2x2, White, At(3, 5, 0))
        .Put(Tile2x2, Navy, At(3, 1, 3), Prints.Planet)
        .Pipe(Yellow, At(3, 6, 0), At(1.5, 1, 3.5));
}
