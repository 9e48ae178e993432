namespace Farwind.Platform;

/// <summary>Feeds each frame's touches to the recognisers, one after the other in the order in which they were added.</summary>
public static class Gestures
{
    private static GestureRecogniser[] s_recognisers = [];

    static Gestures()
    {
        FrameLoop.On(FramePhase.Gestures, Feed);
        AppRun.Ended += RemoveAll;
    }

    public static IReadOnlyList<GestureRecogniser> All => s_recognisers;

    public static void Add(GestureRecogniser recogniser) => s_recognisers = [.. s_recognisers, recogniser];

    public static void Remove(GestureRecogniser recogniser) => s_recognisers = Array.FindAll(s_recognisers, other => other != recogniser);

    public static void RemoveAll() => s_recognisers = [];

    private static void Feed()
    {
        foreach (GestureRecogniser recogniser in s_recognisers)
        {
            // An earlier recogniser's handler may have removed this one.
            if (Array.IndexOf(s_recognisers, recogniser) >= 0)
            {
                recogniser.Feed(Input.Touches);
            }
        }
    }
}
