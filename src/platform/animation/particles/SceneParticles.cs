using Farwind.Platform.Graphics;

namespace Farwind.Platform.Animation;

/// <summary>Draws the <see cref="ParticleEmitter"/> on its object for cameras that look along the object's z.</summary>
public sealed class SceneParticles : Renderer
{
    private static readonly Vector2[] s_corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly int[] s_quad = [0, 1, 2, 0, 2, 3];

    private readonly ParticleEmitter _emitter;
    private readonly Mesh _mesh = new();
    private Vector3[] _vertices = [];
    private Colour[] _colours = [];

    private SceneParticles(ParticleEmitter emitter)
    {
        _emitter = emitter;
        SharedMaterial = new Material(Shader.UnlitTransparent) { MainTexture = ParticleSprites.Of(emitter.Style.Shape) };
    }

    // Particles stay within a few screens of their emitter, and a fixed box saves measuring them.
    protected override Bounds LocalBounds => new(Vector3.Zero, new Vector3(8000, 8000, 0));

    /// <summary>An object with an emitter and its renderer.</summary>
    /// <param name="name">The object's name.</param>
    /// <param name="style">The effect.</param>
    /// <param name="viewHeight">World units that the camera sees from bottom to top at the object; they stand for the style's 1080.</param>
    public static SceneObject Create(string name, ParticleStyle style, float viewHeight) => Create(name, style, viewHeight, out _);

    /// <inheritdoc cref="Create(string, ParticleStyle, float)"/>
    public static SceneObject Create(string name, ParticleStyle style, float viewHeight, out ParticleEmitter emitter)
    {
        emitter = new ParticleEmitter(style);
        SceneObject effect = new SceneObject(name).With(emitter, new SceneParticles(emitter));
        effect.LocalScale = new Vector3(viewHeight / 1080);
        return effect;
    }

    protected internal override Mesh? GetMesh(Camera camera)
    {
        if (_emitter.Count == 0)
        {
            return null;
        }

        bool grows = _vertices.Length < _emitter.Count * 4;
        if (grows)
        {
            (_vertices, _colours) = (new Vector3[_emitter.Count * 8], new Colour[_emitter.Count * 8]);
        }

        Array.Clear(_vertices);
        for (int i = 0; i < _emitter.Count; i++)
        {
            ParticleLook look = _emitter[i];
            for (int corner = 0; corner < 4; corner++)
            {
                _vertices[i * 4 + corner] = look.Corner(s_corners[corner]).WithZ();
                _colours[i * 4 + corner] = look.Colour;
            }
        }

        _mesh.Vertices = _vertices;
        _mesh.Colours = _colours;
        if (grows)
        {
            _mesh.Uv0 = Enumerable.Range(0, _vertices.Length).Select(i => s_corners[i % 4]).ToArray();
            _mesh.Triangles = Enumerable.Range(0, _vertices.Length / 4 * 6).Select(i => i / 6 * 4 + s_quad[i % 6]).ToArray();
        }

        return _mesh;
    }

    protected override void OnDestroyed() => _mesh.Destroy();
}
