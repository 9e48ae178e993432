/*
 * Fits surfaces into a grid of pixels and keeps the nearest depth at each. The constructor takes
 * the bounds of the vertices and builds the matrix that Project applies. Fill then places,
 * projects and scans the triangles, and hands each pixel they win to a callback. It stores the new
 * depth only if that callback returns true, so what DepthAt reports depends on the Fill calls made
 * before.
 */
namespace Farwind.Demo.Content;

/// <summary>A depth buffer under a parallel projection that is fitted to the surfaces. Greater depths are nearer.</summary>
internal sealed class Raster
{
    private const float Margin = 0.95f;

    private readonly Matrix4x4 _toPixels;

    public Raster(int width, int height, IEnumerable<Surface> surfaces, Matrix4x4 view, float maxScale)
    {
        (Width, Height) = (width, height);
        Depths = new float[width * height];
        // MinValue marks an empty pixel, so whatever comes first is nearer.
        Array.Fill(Depths, float.MinValue);

        Extent seen = Extent.Of(
            from surface in surfaces
            let pose = surface.Pose * view
            from vertex in surface.Mesh.Vertices
            select Vector3.Transform(vertex.Position, pose));
        // The tighter side decides: 600 by 600 pixels for 10 by 5 units give 0.95 * min(60, 120) =
        // 57 pixels per unit.
        Scale = Math.Min(maxScale, Margin * Math.Min(width / seen.Size.X, height / seen.Size.Y));
        // Y is flipped because pixel rows run downwards. Z keeps the model's units, so depth
        // differences do not depend on the picture's size.
        _toPixels = view * Matrix4x4.CreateTranslation(-seen.Centre) * Matrix4x4.CreateScale(Scale, -Scale, 1)
            * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per unit.</summary>
    public float Scale { get; }

    public float[] Depths { get; }

    /// <summary>Pixel coordinates and depth of a point of the model.</summary>
    public Vector3 Project(Vector3 point) => Vector3.Transform(point, _toPixels);

    public float DepthAt(float x, float y) => x < 0 || y < 0 || x >= Width || y >= Height ? float.MinValue : Depths[(int)y * Width + (int)x];

    /// <summary>Visits every pixel at which the front of a surface is nearest so far.</summary>
    /// <param name="visit">Given the pixel's index and the point of the model; returns whether the surface hides what is behind it.</param>
    public void Fill(Surface surface, Func<int, Vertex, bool> visit)
    {
        Vertex Placed(Vertex vertex) =>
            new(Vector3.Transform(vertex.Position, surface.Pose), Vector3.TransformNormal(vertex.Normal, surface.Pose), vertex.Uv);

        foreach ((Vertex a, Vertex b, Vertex c) in surface.Mesh.Triangles)
        {
            Fill(Placed(a), Placed(b), Placed(c), visit);
        }
    }

    private void Fill(Vertex a, Vertex b, Vertex c, Func<int, Vertex, bool> visit)
    {
        static float Area(Vector3 p, Vector3 q, float x, float y) => (q.Y - p.Y) * (x - p.X) - (q.X - p.X) * (y - p.Y);

        Vector3 pa = Project(a.Position), pb = Project(b.Position), pc = Project(c.Position);
        float area = Area(pa, pb, pc.X, pc.Y);
        // Counterclockwise on the screen is positive: (0,0), (0,4), (4,0) give 16. Back faces and
        // triangles without area stop here, which also keeps zero out of the divisions below.
        if (area <= 0)
        {
            return;
        }

        Vector3 min = Vector3.Min(pa, Vector3.Min(pb, pc)), max = Vector3.Max(pa, Vector3.Max(pb, pc));
        for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(Height - 1, max.Y); y++)
        {
            for (int x = Math.Max(0, (int)min.X); x <= Math.Min(Width - 1, max.X); x++)
            {
                // The weights of the corners at the pixel's centre: wa is 1 at a and 0 along the
                // edge from b to c.
                float wa = Area(pb, pc, x + 0.5f, y + 0.5f) / area, wb = Area(pc, pa, x + 0.5f, y + 0.5f) / area, wc = 1 - wa - wb;
                float depth = wa * pa.Z + wb * pb.Z + wc * pc.Z;
                int pixel = y * Width + x;
                // The tolerance keeps rounding from opening cracks between triangles that share an
                // edge. At equal depth the earlier one stays.
                if (Math.Min(wa, Math.Min(wb, wc)) < -1e-5f || depth <= Depths[pixel])
                {
                    continue;
                }

                var point = new Vertex(
                    wa * a.Position + wb * b.Position + wc * c.Position,
                    wa * a.Normal + wb * b.Normal + wc * c.Normal,
                    wa * a.Uv + wb * b.Uv + wc * c.Uv);
                if (visit(pixel, point))
                {
                    Depths[pixel] = depth;
                }
            }
        }
    }
}
