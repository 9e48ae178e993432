/*
 * Keeps running renderers in one list per layer and reports changes of visibility. Add notes a
 * renderer's place in its Listing, and Remove relies on that note to take it out without a search.
 * Watch registers a renderer for reports, and EndFrame advances Frame and drops those that no
 * longer have listeners.
 */
using System.Runtime.InteropServices;

namespace Farwind.Platform.Graphics;

/// <summary>The running renderers by layer, so that a render visits only those it can draw.</summary>
internal static class RendererRegistry
{
    private static readonly List<Renderer>[] s_layers = [.. Enumerable.Range(0, Layers.Count).Select(_ => new List<Renderer>())];
    private static readonly int[] s_versions = new int[Layers.Count];
    private static readonly HashSet<Renderer> s_watched = [];
    private static readonly List<Renderer> s_reporting = [];

    static RendererRegistry() => AppRun.Ended += () =>
    {
        s_watched.Clear();
        Frame = 0;
    };

    /// <summary>Counts the frames that were drawn.</summary>
    public static int Frame { get; private set; }

    /// <summary>
    /// The span looks into the list itself, so nothing may be added to or removed from the layer
    /// while it is in use.
    /// </summary>
    public static ReadOnlySpan<Renderer> OnLayer(int layer) => CollectionsMarshal.AsSpan(s_layers[layer]);

    /// <summary>Changes whenever a renderer joins or leaves the layer.</summary>
    public static int VersionOf(int layer) => s_versions[layer];

    public static void Add(Renderer renderer)
    {
        int layer = renderer.Owner.Layer & (Layers.Count - 1);
        renderer.Listing = (layer, s_layers[layer].Count);
        s_layers[layer].Add(renderer);
        s_versions[layer]++;
    }

    public static void Remove(Renderer renderer)
    {
        // Uses the layer noted by Add, since the object's layer may have changed meanwhile.
        List<Renderer> list = s_layers[renderer.Listing.Layer];
        // The last renderer fills the gap, so removing A from A B C leaves C B; order within a
        // layer is not kept.
        Renderer last = list[^1];
        last.Listing = renderer.Listing;
        list[last.Listing.Index] = last;
        list.RemoveAt(list.Count - 1);
        s_versions[renderer.Listing.Layer]++;
    }

    public static void Watch(Renderer renderer) => s_watched.Add(renderer);

    public static void EndFrame()
    {
        // Must precede the reports, as IsVisible compares with Frame - 1: a renderer last seen in
        // frame 7 is visible at 8 and not at 9.
        Frame++;
        // Walks a copy, because a listener may call Watch and a set must not grow while it is
        // enumerated.
        s_reporting.AddRange(s_watched);
        foreach (Renderer renderer in s_reporting)
        {
            if (!renderer.ReportVisibility())
            {
                s_watched.Remove(renderer);
            }
        }

        s_reporting.Clear();
    }
}
