namespace Farwind.Demo.Bake;

/// <summary>The four backdrops on which the stories play.</summary>
internal static class Places
{
    /// <param name="rise">How far the view has followed the rocket upwards.</param>
    /// <param name="moonX">A still picture moves it in from the corner where the close button sits.</param>
    public static void LaunchSite(this SKCanvas canvas, float time, float towerX, float rise = 0, float moonX = 1690)
    {
        canvas.Sky(0x0B1437, 0x2A2A7E, 0x6B45B4, 0xF08A7E, 0xFFB070);
        canvas.Dissolve(rise / 1300, () => canvas.Sky(0x070C26, 0x0B1437, 0x1B2A5E));
        canvas.Stars(time, above: 640 + rise, drift: new(0, rise * 0.5f));
        canvas.Figure("moon", moonX, 190 + (rise * 0.06f), 220);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, rise);
        canvas.Hills(800, 44, 300, 0x5A3C9E, 0x3A2C80);
        canvas.Hills(880, 26, 1100, 0x352A80, 0x241E62);
        canvas.Figure("tower", towerX, 620, 680);
        canvas.Hills(960, 4, 0, 0x1E1A58, 0x0F1240);
        canvas.Oval(towerX + 210, 976, 330, 34, 0x33478F);
        canvas.Oval(towerX + 210, 966, 330, 32, 0x5A6AA8);
    }

    public static void Space(this SKCanvas canvas, float time, SKPoint drift = default)
    {
        canvas.Sky(0x070C26, 0x0B1437, 0x1B2A5E);
        canvas.Glow(420, 260, 760, 0x6A3FD0, 0.42f);
        canvas.Glow(1560, 760, 700, 0x1F8FE0, 0.3f);
        canvas.Stars(time, above: 2000, drift);
    }

    public static void Moonscape(this SKCanvas canvas, float time, float earthX = 1560, float earthY = 230, float earthSize = 260)
    {
        canvas.Space(time);
        canvas.Figure("earth", earthX, earthY, earthSize, -12);
        canvas.Hills(690, 40, 700, 0x8580C2, 0x5E5AA0);
        canvas.Hills(780, 14, 100, 0xD5D0F4, 0x9690CE);
        canvas.Craters(850, 0, 0x8882C4, 0xEDEAFF);
    }

    /// <param name="travelled">How far the view has moved to the right.</param>
    /// <param name="moonsX">A still picture moves the moons out from under its words.</param>
    public static void RedPlain(this SKCanvas canvas, float time, float travelled = 0, bool night = false, float moonsX = 330)
    {
        canvas.Sky(night ? [0x070C26, 0x22206A, 0x7A3A8E, 0xC2566A] : [0x4A2470, 0xC2566A, 0xFFA66B, 0xFFD29A]);
        canvas.Stars(time, above: night ? 700 : 340);
        canvas.Figure("moon", moonsX, 170, 120);
        canvas.Figure("moon", moonsX + 140, 250, 56, 100);
        canvas.Hills(630, 70, 1900 + (travelled * 0.2f), night ? 0x6A2E62u : 0xC95F5A, night ? 0x4A2252u : 0xE88A62);
        canvas.Hills(720, 36, 500 + (travelled * 0.5f), night ? 0x7E3452u : 0xB8452F, night ? 0x5A2448u : 0xC9553A);
        canvas.Hills(810, 9, travelled, night ? 0xA84A48u : 0xF08A4B, night ? 0x6A2A40u : 0xC9482A);
        canvas.Craters(880, travelled, night ? 0x62263Cu : 0xB53F26, night ? 0xB85A52u : 0xFFAA70);
    }
}
