/*
 * Gets the device's locale, and a locale's own name for itself, from java.util.Locale through the
 * current ObjectBridge.
 */
namespace TOVO.Core.Native;

/// <summary>Asks the system's locale class.</summary>
public sealed class NativeAndroidAPI : INativeAPI
{
    internal const string LocaleClass = "java.util.Locale";

    public string GetDeviceLocale()
    {
        NativeObject locale = ObjectBridge.Current.CallStatic(LocaleClass, "getDefault");
        return $"{locale.Call<string>("getLanguage")}_{locale.Call<string>("getCountry")}";
    }

    public string GetDisplayStringForLocale(string localeString)
    {
        // The country is what follows the last underscore: "zh_Hant_TW" gives the country "TW" and
        // leaves "zh_Hant", which splits below into the language "zh" and the variant "Hant".
        // "en_US" leaves just "en" and takes the constructor without a variant.
        int beforeCountry = localeString.LastIndexOf('_');
        if (beforeCountry < 0)
        {
            throw new ArgumentException($"The locale '{localeString}' names no country.", nameof(localeString));
        }

        string country = localeString[(beforeCountry + 1)..];
        string rest = localeString[..beforeCountry];
        int beforeVariant = rest.LastIndexOf('_');
        NativeObject locale = beforeVariant > 0
            ? ObjectBridge.Current.Create(LocaleClass, rest[..beforeVariant], country, rest[(beforeVariant + 1)..])
            : ObjectBridge.Current.Create(LocaleClass, rest, country);
        // The locale is passed to itself so that the name comes back in its own language.
        return locale.Call<string>("getDisplayName", locale);
    }
}
