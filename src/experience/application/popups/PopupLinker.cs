namespace MEVRA;

/// <summary>Finds the packaged record of each kind of popup.</summary>
public sealed record PopupLinker(IReadOnlyList<PopupLinker.PopupLink> popups)
{
    public const string ROOT = "PopupData/";

    public PopupData? GetPopupData(PopupManager.ErrorPopup type) =>
        popups.LastOrDefault(link => link.type == type) is { } link ? PackagedResources.Load<PopupData>(ROOT + link.path) : null;

    public sealed record PopupLink(PopupManager.ErrorPopup type, string path);
}
