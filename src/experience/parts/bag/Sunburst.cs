/*
 * Builds a flat fan of separate triangles that are opaque white at the centre and fade to nothing
 * at the rim.
 */
namespace MEVRA;

/// <summary>The soft white rays behind the bag.</summary>
internal static class Sunburst
{
    /// <summary>Degrees from one ray to the next.</summary>
    public const float Period = 360f / Rays;

    private const int Rays = 18;
    private const float Reach = 15;

    public static SceneObject Create(float depth)
    {
        int[] corners = [.. Enumerable.Range(0, 3 * Rays)];
        // Corner 0 of each three is the centre; the others lie half a period and a whole one on.
        // Ray 1 spans 30 to 40 degrees, leaving a gap of 10 before the next.
        var fan = new Mesh
        {
            Vertices = Array.ConvertAll(corners, i => i % 3 == 0
                ? Vector3.Zero
                : Rotations.Euler(0, 0, ((i / 3) + (i % 3 / 2f)) * Period).Rotate(Vectors.Up * Reach)),
            Colours = Array.ConvertAll(corners, i => Colour.White.WithAlpha(i % 3 == 0 ? 1 : 0)),
            Triangles = corners,
        };
        return new SceneObject("rays") { LocalPosition = new Vector3(0, 0, depth) }
            .With(new MeshRenderer(fan, new Material(Shader.UnlitTransparent)));
    }
}
