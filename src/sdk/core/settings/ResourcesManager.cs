using System.Text.RegularExpressions;

namespace TOVO.Core;

/// <summary>The one place where the SDK finds the build's settings records and the templates of its interface.</summary>
public sealed class ResourcesManager : Component
{
    public required TOVOFixedSettingsInstaller TovoSettings { get; init; }

    public required LocalizationConfiguration LocalizationConfiguration { get; init; }

    public required CoreConfiguration CoreConfiguration { get; init; }

    public required UiConfiguration UiConfiguration { get; init; }

    public required ServicesConfiguration ServicesConfiguration { get; init; }

    public required GalleryTags GalleryTags { get; init; }

    public Template<UIManager> UIManager => TovoSettings.uiTemplates.uiManager;

    public required Template<StartButton> StartButton { get; init; }

    public required Template<AlertPopup> AlertPopup { get; init; }

    public required Template<ParentalGatePage> ParentalGatePage { get; init; }

    public required Template<DialogPanel> DialogTemplate { get; init; }

    /// <summary>Looks the flag up by language and region alone: "zh_hans_CN" is found under "zh_cn".</summary>
    public Artwork? GetFlag(string localeName)
    {
        GroupCollection parts = LocaleUtils.localePattern.Match(localeName).Groups;
        string key = $"{parts[1].Value}_{parts[3].Value}".ToLowerInvariant();
        return LocalizationConfiguration.SupportedLocales.Concat(LocalizationConfiguration.ExtraLocales)
            .FirstOrDefault(record => record.Locale == key)?.Flag;
    }
}
