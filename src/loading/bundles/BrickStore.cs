using System.Diagnostics.CodeAnalysis;

namespace Base;

/// <summary>Shares brick drafts by resource tag while one model or path is populated; whoever fills it clears it afterwards.</summary>
public static class BrickStore
{
    private static readonly Dictionary<string, BrickDraft> _store = [];

    static BrickStore() => AppRun.Ended += ClearStore;

    public static void AddBrickDraft(string nos, BrickDraft draft)
    {
        if (!_store.TryAdd(nos, draft))
        {
            TOVOLogger.LogWarning("Attempting to add an already existing nos to the brickstore");
        }
    }

    public static bool GetBrickDraft(string nos, [NotNullWhen(true)] out BrickDraft? draft) => _store.TryGetValue(nos, out draft);

    public static void ClearStore() => _store.Clear();
}
