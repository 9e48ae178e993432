namespace Farwind.Platform.Graphics;

/// <summary>A shader with its values, keywords and place in the drawing order.</summary>
public sealed class Material : ShaderValues
{
    private static readonly List<string> s_knownKeywords = [];

    private readonly List<string> _keywords = [];

    /// <summary>Starts with the properties and the queue that the shader declares.</summary>
    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
        Queue = shader.Queue;
        foreach ((int id, Vector4 value) in shader.DefaultNumbers)
        {
            Numbers[id] = value;
        }

        foreach (int id in shader.DefaultTextures.Keys)
        {
            Textures[id] = null;
        }
    }

    /// <summary>A copy with the same name.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    public Shader Shader { get; }

    /// <summary>Lower queues are drawn first; see <see cref="RenderQueue"/>.</summary>
    public int Queue
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Version++;
            }
        }
    }

    /// <summary>The property "_Color".</summary>
    public Colour Colour
    {
        get => GetColour(ShaderProperty.MainColour);
        set => SetColour(ShaderProperty.MainColour, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public TextureBase? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    /// <summary>The enabled keywords, each defined for the shader's preprocessor.</summary>
    public IReadOnlyList<string> Keywords => _keywords;

    internal UInt128 KeywordMask { get; private set; }

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled == HasKeyword(keyword))
        {
            return;
        }

        KeywordMask ^= BitOf(keyword);
        Version++;
        if (!_keywords.Remove(keyword))
        {
            _keywords.Add(keyword);
        }
    }

    /// <summary>Takes another material's values, keywords and queue, and keeps its own shader and name.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        if (source == this)
        {
            return;
        }

        CopyValuesFrom(source);
        _keywords.Clear();
        _keywords.AddRange(source._keywords);
        KeywordMask = source.KeywordMask;
        Queue = source.Queue;
        Version++;
    }

    private static UInt128 BitOf(string keyword)
    {
        lock (s_knownKeywords)
        {
            if (!s_knownKeywords.Contains(keyword))
            {
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(s_knownKeywords.Count, 128, nameof(keyword));
                s_knownKeywords.Add(keyword);
            }

            return UInt128.One << s_knownKeywords.IndexOf(keyword);
        }
    }
}
