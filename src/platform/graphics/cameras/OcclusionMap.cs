using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Farwind.Platform.Graphics;

/// <summary>
/// The farthest depth in each tile of a depth texture, against which whole objects are found hidden. Only a software renderer gains
/// by it: there every triangle is dear and reading the depth is cheap.
/// </summary>
internal sealed class OcclusionMap
{
    private const int TileSize = 8;

    /// <summary>The depth is read in bands of this many rows, so that its copy stays small.</summary>
    private const int BandRows = TileSize * 8;

    private uint[] _pixels = [];
    private float[] _tiles = [];
    private (int Texture, int Version) _source;
    private int _columns;
    private int _rows;

    public void Update(IGraphicsDevice device, RenderTexture depth)
    {
        if (_source == (depth.Id, depth.DepthVersion))
        {
            return;
        }

        _source = (depth.Id, depth.DepthVersion);
        (_columns, _rows) = ((depth.Width + TileSize - 1) / TileSize, (depth.Height + TileSize - 1) / TileSize);
        Array.Resize(ref _tiles, _columns * _rows);
        if (_pixels.Length < (depth.Width * BandRows) + TileSize)
        {
            _pixels = new uint[(depth.Width * BandRows) + TileSize];
        }

        for (int band = 0; band < depth.Height; band += BandRows)
        {
            int rows = Math.Min(BandRows, depth.Height - band);
            device.ReadDepth(depth, band, rows, MemoryMarshal.AsBytes(_pixels.AsSpan(0, depth.Width * rows)));
            for (int row = band / TileSize; row < (band + rows + TileSize - 1) / TileSize; row++)
            {
                for (int column = 0; column < _columns; column++)
                {
                    // A tile at the right edge may take in pixels of the next row, or of an earlier band, which can only make it seem farther.
                    Vector128<uint> farthest = default;
                    for (int y = row * TileSize; y < Math.Min((row + 1) * TileSize, depth.Height); y++)
                    {
                        ReadOnlySpan<uint> run = _pixels.AsSpan(((y - band) * depth.Width) + (column * TileSize), TileSize);
                        farthest = Vector128.Max(farthest, Vector128.Max(Vector128.Create(run), Vector128.Create(run[4..])));
                    }

                    _tiles[(row * _columns) + column] = Math.Max(Math.Max(farthest[0], farthest[1]), Math.Max(farthest[2], farthest[3])) / (float)uint.MaxValue;
                }
            }
        }
    }

    public bool Hides(in Bounds bounds, in Matrix4x4 viewProjection, PixelArea viewport)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = bounds.Min + (bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2));
            Vector4 clip = Vector4.Transform(point, viewProjection);
            if (clip.W <= 0)
            {
                return false;
            }

            Vector3 onScreen = Vector3.Clamp((clip.AsVector3() / (2 * clip.W)) + new Vector3(0.5f), Vector3.Zero, Vector3.One);
            (min, max) = (Vector3.Min(min, onScreen), Vector3.Max(max, onScreen));
        }

        Vector2 origin = new(viewport.X, viewport.Y), size = new(viewport.Width, viewport.Height);
        Vector2 first = (origin + (min.XY() * size)) / TileSize, last = (origin + (max.XY() * size)) / TileSize;
        for (int row = (int)first.Y; row <= Math.Min((int)last.Y, _rows - 1); row++)
        {
            for (int column = (int)first.X; column <= Math.Min((int)last.X, _columns - 1); column++)
            {
                if (min.Z <= _tiles[(row * _columns) + column] + 1e-6f)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
