/*
 * Hands PackagedResources one factory per material path, all through the private Register
 * overload. A factory makes a material from a named shader, gives it the last part of its path as
 * a name and then runs an optional set-up step. Colours and the three looks go under the startup
 * folder, finishes under the lazy-loading path. Two tables drive the loops, so a new colour or
 * finish is a new row and needs no other code.
 */
using System.Globalization;

namespace Base;

/// <summary>The packaged materials of bricks: one for each colour number, one for each finish, and the bases of the looks.</summary>
internal static class BrickMaterials
{
    public const string Decoration = "Decoration";
    public const string Ghost = "Ghost";
    public const string Depth = "Depth";
    public const string FinishFolder = "Materials/";

    private const string StartupFolder = AssetCache.LOAD_ON_STARTUP_PATH_BASE + "Base/";
    private const string PlasticShader = "Brick/Plastic";

    /// <summary>
    /// Id becomes the resource name, so it must stay unique, and Rgb is read as 0xRRGGBB. Alpha
    /// also picks the blend mode: any value below 1 makes the material fade.
    /// </summary>
    private static readonly (int Id, uint Rgb, float Alpha)[] s_colours =
    [
        (1, 0xF4F6FA, 1), // white
        (2, 0xB4BCCB, 1), // moon grey
        (3, 0x5B657C, 1), // slate
        (4, 0x232838, 1), // deep space
        (5, 0xE5322D, 1), // rocket red
        (6, 0xFF7A1A, 1), // flame orange
        (7, 0xFFCB2E, 1), // star yellow
        (8, 0xA5DB32, 1), // comet lime
        (9, 0x1FAE5B, 1), // go green
        (10, 0x14B8B0, 1), // lagoon
        (11, 0x45B8F5, 1), // sky
        (12, 0x1F6FE0, 1), // orbit blue
        (13, 0x1D3380, 1), // night blue
        (14, 0x8450D8, 1), // nebula
        (15, 0xE8B877, 1), // dune
        (16, 0x2B2D34, 1), // rubber
        (40, 0xEAF4FA, 0.35f), // clear
        (41, 0xF5302A, 0.65f), // clear red
        (42, 0x6FD8FF, 0.5f), // clear blue
        (43, 0x2F62F0, 0.65f), // clear deep blue
        (44, 0xFFE23D, 0.6f), // clear yellow
        (48, 0x35E07A, 0.6f), // clear green
        (49, 0xD8FF4A, 0.55f), // clear lime
        (111, 0x7C7468, 0.55f), // smoke
        (117, 0xC58CFF, 0.6f), // stardust
        (182, 0xFF8A1F, 0.65f), // clear orange
        (297, 0xE9B43A, 1), // gold
        (310, 0xC9D0DA, 1), // silver
        (315, 0xA4ABB8, 1), // pewter
        (316, 0x5A5F6B, 1), // gunmetal
        (335, 0xF0C85A, 1), // gold leaf
        (336, 0xDDE2EA, 1), // silver leaf
        (346, 0xC9763F, 1), // copper
    ];

    /// <summary>
    /// Arguments left out are 0, which turns that effect off: Glitter names no Metallic, so it gets
    /// flakes but no reflections.
    /// </summary>
    private static readonly Finish[] s_finishes =
    [
        new("ShinyPlastic", Roughness: 0.1f),
        new("MattePlastic", Roughness: 0.85f),
        new("ShinySteel", Roughness: 0.05f, Metallic: 1),
        new("BrushedSteel", Roughness: 0.4f, Metallic: 0.9f),
        new("MatteSteel", Roughness: 0.75f, Metallic: 0.7f),
        new("Glitter", Roughness: 0.1f, Flakes: 0.1f),
        new("Opalescence", Roughness: 0.25f, Metallic: 0.3f, Pearl: 0.5f),
        new("InkMetal", Roughness: 0.15f, Metallic: 1),
        new("WarmMetal", Roughness: 0.25f, Metallic: 0.9f),
    ];

    public static void Register()
    {
        // Each pass has its own id, rgb and alpha, so the lambda below keeps the values of its own
        // row however late it runs.
        foreach ((int id, uint rgb, float alpha) in s_colours)
        {
            Register(StartupFolder, id.ToString(CultureInfo.InvariantCulture), PlasticShader, material =>
            {
                material.Colour = Colour.Hex(rgb, alpha);
                // The shader property is a float, so the enum goes in as its number. Colour 41
                // with alpha 0.65 gets Fade, colour 297 with alpha 1 gets Opaque.
                material.SetFloat(Constants.SHADER_MODE, (int)(alpha < 1 ? MaterialFactory.BlendMode.Fade : MaterialFactory.BlendMode.Opaque));
            });
        }

        foreach (Finish finish in s_finishes)
        {
            // Finishes are found under the lazy path plus FinishFolder, for example one ending in
            // "Materials/Glitter"; changing the constant moves them all.
            Register(AssetCache.LAZY_LOADING_PATH + FinishFolder, finish.Name, PlasticShader, finish.ApplyTo);
        }

        Register(StartupFolder, Decoration, "Brick/Decoration", material => material.SetKeyword(Constants.KW_COLOR_ON_BOTH_SIDES, true));
        Register(StartupFolder, Ghost, "Brick/Ghost");
        Register(StartupFolder, Depth, "Brick/Depth");
    }

    /// <summary>
    /// Without a setUp, as for Ghost and Depth, the material keeps its shader's own defaults.
    /// </summary>
    private static void Register(string folder, string name, string shader, Action<Material>? setUp = null) =>
        PackagedResources.Register(folder + name, () =>
        {
            var material = new Material(Shader.Get(shader)) { Name = name };
            setUp?.Invoke(material);
            return material;
        });

    /// <param name="Flakes">The share of the plastic that sparkles.</param>
    private sealed record Finish(string Name, float Roughness, float Metallic = 0, float Pearl = 0, float Flakes = 0)
    {
        private const float FlakesPerUnit = 32;

        public void ApplyTo(Material material)
        {
            material.SetFloat("_Roughness", Roughness);
            material.SetFloat("_Metallic", Metallic);
            material.SetFloat("_Pearl", Pearl);
            // Set in both directions: Opalescence with 0.3 turns it on, ShinyPlastic with 0 turns
            // it off.
            material.SetKeyword("_REFLECTIVE", Metallic > 0);
            // Plain finishes leave the glitter keyword and both noise values untouched. Only a
            // positive share, such as Glitter's 0.1, enables them, and that share is passed on as
            // the noise density.
            if (Flakes > 0)
            {
                material.SetKeyword(Constants.KW_GLITTER, true);
                material.SetFloat(Constants.SHADER_NOISE_SIZE, FlakesPerUnit);
                material.SetFloat(Constants.SHADER_NOISE_DENSITY, Flakes);
            }
        }
    }
}
