using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Farwind.Platform.Graphics;

/// <summary>A ".shader" file of the packaged folder "shaders", known by the name that it declares.</summary>
public sealed partial class Shader
{
    private static readonly Lazy<Dictionary<string, string>> s_files = new(ShaderReader.ListFiles);
    private static readonly ConcurrentDictionary<string, Shader> s_loaded = new(StringComparer.Ordinal);

    private bool? _readsTime;

    internal Shader()
    {
    }

    /// <summary>"_Color" alone.</summary>
    public static Shader UnlitColour => Get("Unlit/Colour");

    /// <summary>"_MainTex" times "_Color", opaque.</summary>
    public static Shader UnlitTexture => Get("Unlit/Texture");

    /// <summary>"_MainTex" times "_Color" times the vertex colour, blended, two-sided.</summary>
    public static Shader UnlitTransparent => Get("Unlit/Transparent");

    /// <summary>"_MainTex" times "_Color" under the scene's light, with "_Gloss".</summary>
    public static Shader Lit => Get("Lit");

    public static IReadOnlyCollection<string> Names => s_files.Value.Keys;

    public string Name { get; internal set; } = "";

    /// <summary>Whether a pass reads the time, so that what it draws may change from frame to frame by itself.</summary>
    public bool ReadsTime => _readsTime ??= Passes.Any(pass => TimeRead().Count(pass.Source) > 1);

    internal int Queue { get; set; } = RenderQueue.Opaque;

    internal ShaderPass[] Passes { get; set; } = [];

    internal Dictionary<string, string> Tags { get; } = [];

    internal Dictionary<int, Vector4> DefaultNumbers { get; } = [];

    internal Dictionary<int, Texture> DefaultTextures { get; } = [];

    public static Shader? Find(string name) =>
        s_files.Value.TryGetValue(name, out string? path) ? s_loaded.GetOrAdd(name, _ => Parse(File.ReadAllText(path))) : null;

    public static Shader Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No packaged shader is named \"{name}\".");

    /// <summary>Makes a shader from the text of a shader file. It is not found by name.</summary>
    public static Shader Parse(string text) => ShaderReader.Read(text);

    public string? GetTag(string name) => Tags.GetValueOrDefault(name);

    public bool Declares(ShaderProperty property) => DefaultNumbers.ContainsKey(property.Id) || DefaultTextures.ContainsKey(property.Id);

    public override string ToString() => Name;

    /// <summary>The prelude's declaration is the one use of every pass.</summary>
    [GeneratedRegex(@"\buTime\b")]
    private static partial Regex TimeRead();
}
