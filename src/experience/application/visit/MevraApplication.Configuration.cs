/*
 * Loads the settings of a visit in two stages and keeps them for the rest of the application.
 * LoadConfiguration fetches the configuration document, and ReadConfiguration takes endpoints and
 * themes from it. LoadDocuments then fetches the manifest, the exception list, the sticker
 * rotations and the survey cards as one batch, whose Read step fills the fields. Both stages run
 * through TryStage, which turns a failed download or an unreadable document into a popup and
 * callback(false). The order matters because the second stage uses addresses registered by the
 * first.
 */
using System.Globalization;
using System.Xml;

namespace MEVRA;

public sealed partial class MevraApplication
{
    private const string PackagedConfiguration = "MEVRA_BundledConfig";

    /// <summary>
    /// Maps a franchise to its theme. AddFranchise keeps an entry that exists while
    /// ReadConfiguration overwrites it, so the configuration wins whichever comes first.
    /// </summary>
    private readonly Dictionary<string, string> _franchiseMapping = [];
    /// <summary>
    /// Product id to the lowest app version that may open it; SetupMevraUi makes the comparison.
    /// </summary>
    private readonly Dictionary<string, Version> _exceptionMap = [];
    private readonly Dictionary<(string Sheet, string Sticker), int> _stickerRotations = [];
    private string[] _tumboSkus = [];
    private TextureAsset? _availableCard;
    private TextureAsset? _takenCard;

    public NpsConfiguration NpsConfiguration { get; private set; } = new();

    private static LoadMethod OverrideMethod => StandaloneMode ? LoadMethod.RESOURCES : LoadMethod.NONE;

    /// <summary>Whether the product belongs to the young builders' line.</summary>
    public bool IsTumbo() => _tumboSkus.Contains(SkuDraft.Must().SkuId);

    /// <summary>Degrees.</summary>
    public float GetStickerDiecutOrientationDelta(string sheetId, string stickerNumber) =>
        _stickerRotations.GetValueOrDefault((sheetId, stickerNumber));

    public void AddFranchise(string name, string id) => _franchiseMapping.TryAdd(name, id);

    /// <summary>
    /// Returns the customvalues element, or null when there is none, which LoadDocuments and
    /// ReadSurvey accept.
    /// </summary>
    public override XmlNode? ReadConfiguration(Asset configuration)
    {
        XmlElement root = RootOf(configuration, "configuration");
        foreach (XmlElement endpoint in ChildrenOf(root["endpoints"]))
        {
            Endpoints.AddEndpoint(endpoint.LocalName, endpoint.InnerText);
        }

        foreach (XmlElement? card in ChildrenOf(root["assets"]).Where(asset => asset.Name.StartsWith("npscard", StringComparison.Ordinal)))
        {
            Endpoints.AddEndpoint(card.Name, card.InnerText);
        }

        Endpoints.AddEndpoint(MevraEndpoints.StickerRotationsName, root[MevraEndpoints.StickerRotationsName]?.InnerText ?? "");
        foreach (XmlElement theme in ChildrenOf(root["catalogitems"]))
        {
            foreach (XmlElement item in ChildrenOf(theme))
            {
                _franchiseMapping[item.InnerText] = theme.LocalName;
            }
        }

        return root["customvalues"];
    }

    private static IEnumerable<XmlElement> ChildrenOf(XmlNode? node) => node?.ChildNodes.OfType<XmlElement>() ?? [];

    /// <summary>
    /// A null asset, an asset of another type and a wrong root all end in an exception, which
    /// TryStage catches during the load.
    /// </summary>
    private static XmlElement RootOf(Asset? document, string name) =>
        ((document as XmlAsset)?.XmlText ?? "").GetXmlDocument().DocumentElement is { } root && root.LocalName == name
            ? root
            : throw new XmlException($"The document's root is not \"{name}\".");

    private static void CheckAndFail()
    {
        // True means there is a connection; ShowProductFailure has already logged the other case.
        if (ShowProductFailure())
        {
            TOVOLogger.LogWarning("Couldn't download MEVRA configuration");
        }
    }

    /// <summary>Runs one stage of the load. An error that escaped it would leave the loading screen up for ever.</summary>
    private bool TryStage(EntityStatus status, Action stage, Action<bool> callback)
    {
        // A download that ends during the exit is dropped: no popup, and no callback either.
        if (_isLeaving)
        {
            return false;
        }

        try
        {
            if (status == EntityStatus.Complete)
            {
                stage();
                return true;
            }
        }
        catch (Exception error)
        {
            TOVOLogger.LogWarning("Couldn't read MEVRA configuration: {0}", error.Message);
        }

        CheckAndFail();
        callback(false);
        return false;
    }

    private void LoadConfiguration(Action<bool> callback)
    {
        // If the provider has no asset, an empty one takes its place; lacking a configuration
        // root, it cannot pass as a read document.
        Asset configuration = Provider.ConfigurationAsset(Manager?.GetMEVRAConfigurationXml(), PackagedConfiguration, OverrideMethod)
            ?? new XmlAsset(null, xmlText: null);
        RequestOperator.Instance.ScheduleSingle(
            configuration,
            (status, _) => TryStage(status, () => LoadDocuments(ReadConfiguration(configuration), callback), callback),
            priority: 1);
    }

    private void LoadDocuments(XmlNode? customValues, Action<bool> callback)
    {
        Asset? manifest = Provider.BundleManifestAsset(Manager?.GetBundleManifestXml());
        Asset? exceptions = Provider.BIExceptionListAsset(Manager?.GetMEVRASKUExceptionXml(), OverrideMethod);
        Asset? rotations = Provider.StickerRotationsAsset(OverrideMethod);
        // Split trims nothing, so the ids are to be separated by a comma alone.
        _tumboSkus = customValues?["tumbo_skus"]?.InnerText.Split(',') ?? [];
        (_availableCard, _takenCard) = MevraAppConfig.EnableNPS ? (NPSCardAsset(free: true), NPSCardAsset(free: false)) : (null, null);
        // A null entry is a document this visit goes without, such as the cards when EnableNPS is
        // off.
        Entity?[] documents = [manifest, exceptions, rotations, _availableCard, _takenCard];
        RequestOperator.Instance.ScheduleMany(documents, null, priority: 1, Finished, stopAllOnFail: true);

        void Finished(EntityStatus status)
        {
            if (TryStage(status, Read, callback))
            {
                // Called after TryStage has returned, so its try block around Read does not cover
                // the product load that follows.
                callback(true);
            }
        }

        void Read()
        {
            ((BundleManifest)Manifest!).LoadFromAsset((XmlAsset)manifest!);
            CreateBIExceptionMap(exceptions);
            ReadStickerRotations(rotations);
            // The card textures belong to the batch, so the survey can be put together only now.
            NpsConfiguration = ReadSurvey(customValues);
        }
    }

    /// <summary>An entry that is not a version is skipped, so that it holds back no product, its own included.</summary>
    private void CreateBIExceptionMap(Asset? list)
    {
        foreach (XmlElement entry in ChildrenOf(RootOf(list, "configuration")["customvalues"]))
        {
            // The id is the second part of the name: "sku_10300" and "sku_10300_x" both give
            // "10300", and the later entry wins. A name without an underscore is passed over
            // without a log entry.
            if (entry.Name.Split('_') is not [_, var skuId, ..])
            {
                continue;
            }

            // A version needs at least two parts: "3.2" is read, "3" is not.
            if (Version.TryParse(entry.InnerText, out Version? version))
            {
                _exceptionMap[skuId] = version;
            }
            else
            {
                TOVOLogger.LogWarning("Skipped the exception-list entry {0}: \"{1}\" is not a version", entry.Name, entry.InnerText);
            }
        }
    }

    /// <summary>An entry that is not a whole number is skipped; its sticker keeps the upright picture.</summary>
    private void ReadStickerRotations(Asset? table)
    {
        foreach (XmlElement? entry in ChildrenOf(RootOf(table, "rotations")).Where(entry => entry.HasAttributes))
        {
            (string sheet, string sticker) = (entry.GetAttribute("sheet"), entry.GetAttribute("sticker"));
            // Takes a sign and surrounding spaces, so " -90 " gives -90, while "12.5" is skipped.
            if (int.TryParse(entry.InnerText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int degrees))
            {
                _stickerRotations[(sheet, sticker)] = degrees;
            }
            else
            {
                TOVOLogger.LogWarning(
                    "Skipped the rotation of sticker {0} of sheet {1}: \"{2}\" is not a whole number", sticker, sheet, entry.InnerText);
            }
        }
    }

    /// <summary>A survey without its two cards or its condition stays off.</summary>
    private NpsConfiguration ReadSurvey(XmlNode? customValues) =>
        _availableCard is not null && _takenCard is not null
        && int.TryParse(customValues?["npscompletioncondition"]?.InnerText, CultureInfo.InvariantCulture, out int condition)
            ? new(Utils.ConvertStringToBool(customValues["enablenps"]?.InnerText), condition, _availableCard.Texture, _takenCard.Texture)
            : new();

    /// <summary>
    /// Tries the card in the visit's language, then the default one. Null, from no address or
    /// another asset type, keeps the survey off in ReadSurvey.
    /// </summary>
    private TextureAsset? NPSCardAsset(bool free) =>
        (Endpoints.NPSCard(free, _mevraArgs.GetLanguage()) ?? Endpoints.NPSCard(free, "default")) is { } url
            ? Provider.NPSCardTextureAsset(url) as TextureAsset
            : null;
}
