/*
 * Checks which language the SDK starts in, what its tables contain and what it shows when a text
 * is missing. Each test launches the app with a device locale and then asks the
 * LocalizationManager, which is there only after Launch.
 */
namespace Farwind.Sdk.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly CoreHost _app = new();

    /// <summary>
    /// Looked up on each use, because every Launch builds the root again.
    /// </summary>
    private static LocalizationManager Texts => LocalizationManager.Require();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// "de_DK" has no locale of its own, so its region picks Danish. "de-AT" matches neither way
    /// and gets English, although German is supported. "zh-SG" gets the simplified Chinese texts
    /// without counting as China.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "en_GB", false)]
    [InlineData("de_DK.UTF-8", "da_DK", false)]
    [InlineData("de-AT", "en_US", false)]
    [InlineData("zh-SG", "zh_hans_CN", false)]
    [InlineData("zh-Hans-CN", "zh_hans_CN", true)]
    [InlineData("C", "en_US", false)]
    [InlineData("", "en_US", false)]
    public void TheDeviceChoosesByLocaleThenRegionThenChinese(string device, string expected, bool isChina)
    {
        _app.Launch(device);

        Assert.Equal((expected, isChina), (Texts.CurrentLocale.FullLocale, Texts.IsChina));
        Assert.NotNull(Texts.CurrentLocale.Flag);
    }

    [Fact]
    public void ASavedLanguageWinsOverTheBuildsWhichWinsOverTheDevices()
    {
        _app.Launch("da-DK", ForceFinnish);
        Assert.Equal("fi_FI", Texts.CurrentLocale.FullLocale);

        // ChangeLanguage stores the choice, which then beats the forced Finnish on the next
        // launch.
        Texts.ChangeLanguage(new Locale("zh-Hans-CN", "Chinese", null));
        _app.Launch("da-DK", ForceFinnish);

        Assert.Equal("设置", Texts.GetText("UI/Settings"));

        static void ForceFinnish(ResourcesManager resources) => resources.CoreConfiguration.OverrideLocale = new("fi_fi");
    }

    [Fact]
    public void EveryLanguageHasEveryTextAndANameOfItsOwn()
    {
        _app.Launch();
        string[] keys = [.. LanguageItem.Load("Localization_en_US")!.texts.Keys];
        string[] legalKeys = [.. Texts.LegalTextsConfiguration.submeniusTerms.SelectMany(terms => terms.Groups).SelectMany(group => group)];

        // Compared as whole sets, so a legal text that no section uses fails as surely as a
        // missing one.
        Assert.Equal(LanguageItem.Load("Legal_en")!.texts.Keys.Order(), legalKeys.Distinct().Order());
        // A new language has to raise this number and bring a display name that no other has.
        Assert.Equal(29, Texts.SupportedLocales.DistinctBy(locale => locale.DisplayName).Count());
        foreach (Locale locale in Texts.SupportedLocales)
        {
            Texts.ChangeLanguage(locale);
            Assert.All(keys, key => Assert.NotEmpty(Texts.GetText(key)));
            // Catches a table left in English, which the check for empty texts would let through.
            Assert.Equal(locale.Language == "en", Texts.GetText("UI/Settings") == "Settings");
        }
    }

    [Fact]
    public void MissingTextsAndTablesFallBackAndAreReported()
    {
        _app.Launch("da-DK").AllowError("fa");

        Assert.Equal("", Texts.GetText("nothing"));
        Texts.ChangeLanguage(new Locale("is_is", "íslenska", null));

        // The fallback is English, not the Danish that was shown before.
        Assert.Equal("Settings", Texts.GetText("UI/Settings"));
        Assert.True(_app.HasLogged("term not found in falback locale alsonothing"));
        Assert.True(_app.HasLogged("selected language (Íslenska (is_IS)) is not included in build"));
        Assert.Equal((2, 6), (Texts.GetPolicyBody(PolicyType.LatoFont).Count, Texts.GetPolicySections(PolicyType.LatoFont).Count));
    }
}
