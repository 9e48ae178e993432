using System.Collections.Concurrent;

namespace Farwind.Platform.Graphics;

/// <summary>The number that stands for a uniform's name. A string converts to it; keep the result where it is used every frame.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static int lastId;

    public ShaderProperty(string name) => Id = Ids.GetOrAdd(name, _ => Interlocked.Increment(ref lastId));

    public static ShaderProperty MainTexture { get; } = "_MainTex";

    public static ShaderProperty MainColour { get; } = "_Color";

    public int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);
}
