/*
 * Registers factories for the popup manager and for the record of each kind, under the names by
 * which they are loaded later. Register has to run before a popup is requested, since PopupLinker
 * looks the records up by the same root and kind name that Add uses.
 */
using static MEVRA.PopupManager;

namespace MEVRA;

/// <summary>The packaged popup manager and the record of each kind of popup.</summary>
internal static class PopupResources
{
    public static void Register()
    {
        PackagedResources.Register(TemplateName, () => new Template<PopupManager>(BuildManager));
        // Only this kind has a cooldown; for the others the wait is 0 even when a caller asks for
        // one.
        Add(ErrorPopup.PathNoInternet, "popup_offline_title", "popup_offline_bricks", "offline", usesCooldown: true);
        Add(ErrorPopup.PathLoadFailed, "popup_failed_title", "popup_failed_bricks", "tumbled");
        Add(ErrorPopup.SkuNoInternet, "popup_offline_title", "popup_offline_set", "offline");
        Add(ErrorPopup.SkuLoadFailed, "popup_failed_title", "popup_failed_set", "tumbled");
        Add(ErrorPopup.UpdateApp, "popup_update_title", "popup_update_set", "update");
        Add(ErrorPopup.Debug, "popup_debug_title", "popup_debug_title", "tumbled");
    }

    /// <summary>
    /// The kind's name completes the key, as in PopupData/SkuLoadFailed. Debug gets CUSTOM because
    /// CreateCustom supplies its button text.
    /// </summary>
    private static void Add(ErrorPopup type, string title, string description, string picture, bool usesCooldown = false) =>
        PackagedResources.Register(PopupLinker.ROOT + type, () => new PopupData
        {
            ConfirmTerm = type == ErrorPopup.Debug ? Popup.CUSTOM : "popup_ok",
            Title = title,
            Description = description,
            UsesCooldown = usesCooldown,
            Image = $"art/popups/{picture}",
            PopupTemplate = new(PopupLayout.Build),
        });

    private static PopupManager BuildManager()
    {
        // The canvas serves as the cards' parent and as the measure of their slide.
        var canvas = new Canvas(TemplateName, InstructionsTheme.Order.Popups);
        IEnumerable<PopupLinker.PopupLink> links = Enum.GetValues<ErrorPopup>().Select(type => new PopupLinker.PopupLink(type, type.ToString()));
        return canvas.Attach(new PopupManager { canvas = canvas, linker = new PopupLinker([.. links]) });
    }
}
