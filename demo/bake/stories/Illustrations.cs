/*
 * Paints the still pictures for three missions: three story pages, a celebration and a round badge
 * apiece. Bake hands the page painters, a sky colour and a badge motif to BakeMission, which pairs
 * them with the mission's file names and passes them to Output.SavePicture as callbacks. Pages use
 * the 1920 by 1080 stage of Scenery, while badges have a square of their own. The painters keep no
 * state and work from back to front: a backdrop fills the stage, then planets, shadows and figures
 * cover what was drawn before them.
 */
using Farwind.Demo.Content;

namespace Farwind.Demo.Bake;

/// <summary>The missions' pictures and badges. A picture that carries text leaves its upper left calm, and every picture its corners,
/// where the step player's buttons stand.</summary>
internal static class Illustrations
{
    private const int BadgeSide = 512;

    public static void Bake()
    {
        BakeMission(Missions.LiftOff, [OnThePad, InOrbit, Spacewalk], 0x6B45B4, badge => badge.Rocket(250, 232, 270, 0, 0.7f, 32));
        BakeMission(Missions.MoonWalk, [NearingTheMoon, FirstSteps, Earthrise], 0x1F5FC0, badge =>
        {
            badge.Figure("moon", 256, 560, 480);
            badge.Astronaut(250, 236, 270, 0);
        });
        BakeMission(Missions.RedPlanet, [NearingMars, NewFriend, CrystalParty], 0xC2566A, badge =>
        {
            badge.Figure("mars", 256, 640, 680, 150);
            badge.Rover(252, 250, 210, 0);
        });
    }

    /// <summary>
    /// The position of a painter in the array is the page number given to PictureFile, so
    /// reordering the array swaps the pictures between pages. The sky colour also tints the
    /// celebration's large glow.
    /// </summary>
    private static void BakeMission(Mission mission, Action<SKCanvas>[] pictures, uint badgeSky, Action<SKCanvas> badgeMotif)
    {
        for (int page = 0; page < pictures.Length; page++)
        {
            Output.SavePicture(Output.Served(mission.PictureFile(page)), 1920, 1080, pictures[page]);
        }

        Output.SavePicture(Output.Served(mission.CelebrationFile), 1920, 1080, canvas => Celebration(canvas, badgeSky));
        Output.SavePicture(Output.Served(mission.BadgeFile), BadgeSide, BadgeSide, canvas => Badge(canvas, badgeSky, badgeMotif));
    }

    private static void OnThePad(SKCanvas canvas)
    {
        canvas.LaunchSite(0, towerX: 1090, moonX: 1530);
        // The pad lies 210 to the right of the tower, so 1300 has to follow towerX, here 1090.
        // With no thrust the flame has no length and is left out.
        canvas.Rocket(1300, 640, 660, 0, thrust: 0);
        canvas.Shadow(640, 1016, 140);
        canvas.Astronaut(640, 800, 440, 0);
    }

    private static void InOrbit(SKCanvas canvas)
    {
        canvas.Space(0);
        canvas.Figure("earth", 620, 1500, 1900, 20);
        canvas.Figure("moon", 1740, 330, 130);
        canvas.Rocket(1370, 440, 520, 0, thrust: 1, degrees: 58);
    }

    private static void Spacewalk(SKCanvas canvas)
    {
        canvas.Space(1);
        canvas.Figure("earth", 1500, 1380, 1500, -30);
        canvas.Figure("station", 1360, 330, 440, 12);
        canvas.Figure("ringed-planet", 240, 640, 140);
        // The tether is drawn after the station and before the astronaut, so its near end
        // disappears behind the suit and its far end lies over the station. Its path is in stage
        // units and must be changed by hand if either figure moves.
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 9, Color = Scenery.Colour(0xFFD23F) };
        using SKPath tether = SKPath.ParseSvgPathData("M640 600C900 860 1000 420 1325 490");
        canvas.DrawPath(tether, line);
        canvas.Astronaut(620, 520, 560, 0, degrees: -16);
    }

    private static void NearingTheMoon(SKCanvas canvas)
    {
        canvas.Space(2);
        canvas.Figure("earth", 330, 600, 200);
        canvas.Figure("moon", 1440, 760, 1100, 20);
        canvas.Lander(690, 720, 300, 0, thrust: 0.9f, degrees: -18);
    }

    private static void FirstSteps(SKCanvas canvas)
    {
        canvas.Moonscape(0);
        canvas.Shadow(1400, 880, 300);
        canvas.Lander(1400, 660, 460, 0, thrust: 0);
        canvas.Figure("flag", 1010, 770, 340);
        canvas.Shadow(700, 1000, 130);
        canvas.Astronaut(700, 790, 420, 0);
    }

    private static void Earthrise(SKCanvas canvas)
    {
        canvas.Moonscape(3, earthX: 1330, earthY: 470, earthSize: 700);
        canvas.Lander(260, 720, 220, 0, thrust: 0);
        // The astronaut's picture ends at 520 + 480 / 2 = 760, so a shadow at 960 leaves a gap of
        // 200 that shows a leap. In FirstSteps both meet at 1000.
        canvas.Shadow(700, 960, 100);
        canvas.Astronaut(700, 520, 480, 0, degrees: 12);
    }

    private static void NearingMars(SKCanvas canvas)
    {
        // The three Mars pages pass 500, 1400 and 2300 as the distance travelled, which shifts the
        // hills and craters so that each shows another stretch of ground.
        canvas.RedPlain(0, travelled: 500, moonsX: 1060);
        canvas.Figure("crystals", 300, 760, 130);
        canvas.Shadow(1180, 946, 350);
        canvas.Rover(1180, 690, 520, 0);
    }

    private static void NewFriend(SKCanvas canvas)
    {
        canvas.RedPlain(1, travelled: 1400, moonsX: 1060);
        canvas.Glow(1660, 680, 260, 0x7FE8FF, 0.5f);
        canvas.Figure("crystals", 1660, 680, 320);
        canvas.Shadow(680, 980, 280);
        canvas.Rover(680, 780, 410, 0);
        canvas.Shadow(1280, 960, 160);
        canvas.Figure("alien", 1280, 740, 440, 5);
    }

    private static void CrystalParty(SKCanvas canvas)
    {
        canvas.RedPlain(2, travelled: 2300, night: true, moonsX: 1060);
        canvas.Figure("ringed-planet", 1500, 220, 220);
        canvas.Glow(960, 640, 560, 0x35D6FF, 0.5f);
        canvas.Figure("crystals", 960, 650, 460);
        canvas.Shadow(430, 976, 240);
        canvas.Rover(430, 800, 360, 0);
        canvas.Shadow(1340, 940, 110);
        canvas.Figure("alien", 1340, 690, 350, -12);
        canvas.Figure("alien", 1590, 740, 190, 14);
    }

    private static void Celebration(SKCanvas canvas, uint colour)
    {
        canvas.Space(4);
        using var ray = new SKPaint { IsAntialias = true, Color = Scenery.Colour(0xF4F7FF, 0.05f) };
        // Wedges of 12 degrees every 24 degrees make fifteen rays with equal gaps. Their radius of
        // 1300 exceeds the roughly 1160 from their centre to the farthest stage corner, so their
        // outer ends stay out of sight.
        for (int degrees = 0; degrees < 360; degrees += 24)
        {
            canvas.DrawArc(SKRect.Create(960 - 1300, 430 - 1300, 2600, 2600), degrees, 12, useCenter: true, ray);
        }

        canvas.Glow(960, 430, 820, colour, 0.7f);
        canvas.Glow(960, 430, 420, 0xFFD23F, 0.45f);
        canvas.Astronaut(300, 640, 480, 0, degrees: -10);
        canvas.Figure("alien", 1630, 660, 380, 10);
    }

    private static void Badge(SKCanvas canvas, uint sky, Action<SKCanvas> motif)
    {
        const float Middle = BadgeSide / 2f;
        canvas.Clear();
        // Twenty discs form the scalloped rim. They reach 208 + 42 = 250 from the middle, just
        // inside the half side of 256, and neighbours stand about 65 apart, so discs 84 wide
        // overlap without gaps.
        for (int i = 0; i < 20; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / 20);
            canvas.Oval(Middle + (sin * 208), Middle + (cos * 208), 42, 42, 0xF0A21E);
        }

        canvas.Oval(Middle, Middle + 3, 218, 218, 0xC97A0C);
        canvas.Oval(Middle, Middle - 2, 216, 214, 0xFFD23F);
        canvas.Oval(Middle, Middle, 190, 190, 0x0B1437);
        // The clip lasts for the rest of the badge, so it must come after the rims and before the
        // sky and motif. Its radius of 182 leaves 8 units of the dark disc as an inner border and
        // cuts off planets that reach below the window.
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(Middle - 182, Middle - 182, 364, 364), 182), antialias: true);
        canvas.Glow(Middle, 400, 380, sky, 1);
        canvas.Stars(0);
        motif(canvas);
    }
}
