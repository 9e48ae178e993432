namespace Farwind.Platform.Scenes;

/// <summary>Names for the 32 layers by which cameras and rays choose objects.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int AllMask = -1;

    private static readonly string?[] s_names = ["Default", .. new string?[Count - 1]];

    public static void Define(int layer, string name) => s_names[layer] = name;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(s_names, name);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }
}
