using System.Collections.Concurrent;

namespace Farwind.Platform.Graphics;

/// <summary>The number that stands for a uniform's name. A string converts to it; keep the result where it is used every frame.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static int s_lastId;

    public ShaderProperty(string name) => Id = s_ids.GetOrAdd(name, _ => Interlocked.Increment(ref s_lastId));

    public static ShaderProperty MainTexture { get; } = "_MainTex";

    public static ShaderProperty MainColour { get; } = "_Color";

    public int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);
}
