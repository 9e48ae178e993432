/*
 * Follows single assets from the request to their final status, then checks saving, unloading, TGA
 * encoding, the sources of the configuration and the network probes. Each test has its own
 * LoadingHost: Service.Faults sets what a path answers, Load runs an asset and returns its status,
 * and Service.Requests and Popups show what was sent and what the user was told. Answers must be
 * set before the load that needs them.
 */
using Farwind.Demo.Service;
using Microsoft.AspNetCore.Http;
using static Base.EntityStatus;

namespace Farwind.Base.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly LoadingHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty 200 and a 204 both end as FailedData, but just the 204 raises a popup. The 404
    /// carries a readable body, yet the code decides, so it counts as a network failure.
    /// </summary>
    [Theory]
    [InlineData(200, "\uFEFF<a/>", Complete, null)]
    [InlineData(200, "", FailedData, null)]
    [InlineData(204, "", FailedData, "could not be found on service!")]
    [InlineData(404, "<a/>", FailedNetwork, "could not be downloaded. Check connection")]
    public void TheAnswerDecidesTheOutcome(int code, string body, EntityStatus expected, string? popup)
    {
        _host.Service.Faults.Answer("/doc", body, code);
        XmlAsset asset = LoadingHost.Document("doc", id: "{7}");

        Assert.Equal(expected, _host.Load(asset));
        // The byte order mark in front of the served text must be gone, and a failed load must
        // leave no text behind, even when the 404 brought some.
        Assert.Equal(expected == Complete ? "<a/>" : null, asset.XmlText);
        // The braces around the 7 belong to the ID. They must come through unchanged, so the ID
        // may not be treated as a format placeholder.
        Assert.Equal(popup is null ? [] : [$"XML with ID: '{{7}}' in revision: '' {popup}"], _host.Popups);
    }

    [Fact]
    public void AnInstructionLargerThanOtherDocumentsIsRead()
    {
        // The two tags add 15 characters to the padding, so the body is 15 bytes over
        // DocumentLimit and passes just because this root element is allowed more.
        string body = $"<VAXEL>{new string(' ', (int)HttpCall.DocumentLimit)}</VAXEL>";
        _host.Service.Faults.Answer("/doc", body);
        XmlAsset asset = LoadingHost.Document("doc");

        Assert.Equal(Complete, _host.Load(asset));
        Assert.Equal(body.Length, asset.XmlText?.Length);
    }

    [Fact]
    public void TheRequestCarriesItsHeadersBodyAndEscapedQueries()
    {
        _host.Service.Faults.Answer("/doc", "<ok/>");
        TOVOApplication.AuthToken = "token";
        AssetArgs args = AssetProvider.XmlServiceArgs("https://farwind.test/doc/");
        args.OperationType = HTTPMethod.POST;
        args.SuppressResponseCode = true;
        // The empty value is left out of the address. In the other, "&", "#" and "/" are escaped,
        // so that they can't end the value or begin a fragment. The slash after "doc" disappears
        // too.
        args.Queries = new() { ["Empty"] = "", ["Revision"] = "a&b#c/d" };

        // For a POST, the text already on the asset is what is sent as the body.
        Assert.Equal(Complete, _host.Load(new XmlAsset(args) { XmlText = "<sent/>" }));
        LoggedRequest request = Assert.Single(_host.Service.Requests);
        Assert.Equal(("POST", "/doc?suppressResponseCodes=true&Revision=a%26b%23c%2Fd", "<sent/>"), (request.Method, request.Target, request.Body));
        Assert.Equal(
            ("application/xml", "text/xml; charset=UTF-8", "token"),
            (request.Headers["Accept"], request.Headers["Content-Type"], request.Headers["x-api-key"]));
    }

    [Theory]
    [InlineData("Verbose")]
    [InlineData("None")]
    public void WhatCannotBeRequestedOrFoundFailsAndFreesItsSlot(string logLevel)
    {
        // Runs at both log levels, so that the outcome can't depend on whether the failure is
        // logged.
        TOVOLogger.SetLogLevel(logLevel);
        const string Address = "https://farwind.test/doc";
        Asset?[] assets =
        [
            new XmlAsset(new AssetArgs()),
            new XmlAsset(new AssetArgs { FullUrl = "not an address" }),
            new TextureAsset(new AssetArgs { FullUrl = Address, AddAuthentication = true }),
            AssetFactory<BundleLoader<DecorationAsset>>.Create(new AssetArgs { FullUrl = Address, OperationType = HTTPMethod.POST }, LoadMethod.WEB),
            AssetFactory<TextureLoader>.Create(new AssetArgs { FullUrl = "missing" }, LoadMethod.RESOURCES),
            VaxelAssetProviderHelper.GetAsset("missing", LoadMethod.RESOURCES),
            VaxelAssetProviderHelper.GetAsset("missing", LoadMethod.FILESYSTEM),
            VaxelAssetProviderHelper.GetAsset("missing", LoadMethod.STREAMING_ASSETS),
        ];

        // The assets load one after another, so one that kept its slot could hold back those
        // behind it. The empty request list shows that each was refused before anything went out.
        Assert.All(assets, asset => Assert.Equal(FailedData, _host.Load(asset)));
        Assert.Empty(_host.Service.Requests);
    }

    [Fact]
    public void AnAssetStoppedAndScheduledAgainInOneFrameReportsOnceForEach()
    {
        _host.Service.Faults.Answer("/doc", "<a/>");
        XmlAsset asset = LoadingHost.Document("doc");
        var first = new List<EntityStatus>();
        RequestOperator.Instance.ScheduleSingle(asset, (status, _) => first.Add(status), 1);
        // Waits until the asset is really running, so that the stop hits a request under way and
        // not a waiting one.
        _host.App.AdvanceUntil(() => asset.IsInProgress);
        RequestOperator.Instance.StopDownloads();

        // No frame passes between stopping and scheduling again. The first callback must hear
        // Cancelled once and nothing of the second run.
        Assert.Equal(Complete, _host.Load(asset));
        Assert.Equal([Cancelled], first);
        Assert.False(_host.App.HasLogged("orphaned"));
    }

    [Fact]
    public void APictureMarkedForSavingEndsUpOnDiskOnly()
    {
        // The query must not end up in the file name, which has to end in "a.png" although the
        // address goes on after it.
        const string Address = "https://farwind.test/covers/a.png?w=200";
        byte[] png = Texture.Solid(Colour.White, 2, 1).EncodePng();
        _host.Service.Faults.Answer("a.png", context => context.Response.Body.WriteAsync(png).AsTask());
        _host.Service.Faults.Answer("b.png", context => context.Response.WriteAsync("no picture"));
        var asset = new TextureAsset(new AssetArgs { FullUrl = Address, SaveToDisk = true });

        Assert.Equal(Complete, _host.Load(asset));
        // With SaveToDisk the picture goes to the cache folder and the asset holds no texture.
        Assert.Null(asset.Texture);
        string path = TextureDiskCache.Instance.BuildTexturePath(Address.ToValidFileName());
        Assert.Equal(Path.Join(_host.App.DataFolder, "data", "Images"), Path.GetDirectoryName(path));
        Assert.EndsWith("a.png", path);
        Assert.Equal(png, TextureDiskCache.Instance.LoadTexture(path));
        // The answer is a success by its code, but its bytes are no picture, so decoding has to
        // fail with FailedData.
        Assert.Equal(FailedData, _host.Load(new TextureAsset(new AssetArgs { FullUrl = "https://farwind.test/b.png" })));
    }

    [Fact]
    public void UnloadingDestroysAPictureUnlessItIsPackaged()
    {
        var args = new AssetArgs { FullUrl = "NormalMaps/Knobs_N_L" };
        TextureAsset[] assets = [(TextureAsset)AssetFactory<TextureLoader>.Create(args, LoadMethod.RESOURCES)!, new(null, new Texture(1, 1))];
        // Taken before unloading, so that the textures can be examined whatever the assets still
        // refer to afterwards.
        Texture[] pictures = Array.ConvertAll(assets, asset => asset.Texture!);

        Array.ForEach(assets, asset => asset.UnloadResources());

        // The packaged texture is shared by whoever loads it from the resources, so unloading one
        // asset must leave it alive. The second belongs to its asset and goes with it.
        Assert.Equal([false, true], pictures.Select(picture => picture.IsDestroyed));
    }

    [Fact]
    public void TgaIsBlueFirst()
    {
        byte[] file = new TextureAsset(null, Texture.Solid(Colour.FromBytes(1, 2, 3), 2, 1)).EncodeToTGA();
        // An 18-byte header comes first: type 2 for uncompressed colour, width 2 and height 1 as
        // little-endian pairs, then 24 bits per pixel. Each pixel 1, 2, 3 follows as 3, 2, 1.
        Assert.Equal([0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 1, 0, 24, 0, 3, 2, 1, 3, 2, 1], file);
    }

    [Fact]
    public void TheConfigurationComesFromWhereItsMethodSays()
    {
        var provider = new BaseAssetProvider(LoadMethod.WEB, LoadMethod.WEB, WebBackend.LIVE, null, new BaseEndpoints());
        Assert.Equal("https://farwind.test/go/77/android/1", provider.ConfigurationAsset(null, "Config")!.Args.FullUrl);
        // Text passed in makes the asset complete without a load, but just for WEB; the same text
        // together with RESOURCES gives an asset marked invalid.
        Assert.True(provider.ConfigurationAsset("<given/>", "Config")!.IsComplete);
        Assert.True(provider.ConfigurationAsset("<given/>", "Config", LoadMethod.RESOURCES)!.MarkedInvalid);

        AssetProvider.StreamingFolder = _host.App.DataFolder;
        // The name is made of the given "Config", the backend and the extension, so it must match
        // the LIVE backend passed above.
        File.WriteAllText(Path.Join(_host.App.DataFolder, "Config_LIVE.xml"), "<file/>");
        // The text is there without a Load, because this method reads the file while it creates
        // the asset.
        Assert.Equal("<file/>", ((XmlAsset)provider.ConfigurationAsset(null, "Config", LoadMethod.STREAMING_ASSETS)!).XmlText);
    }

    [Fact]
    public void BothProbesFollowTheNetwork()
    {
        Assert.Equal((true, true), Probe());
        _host.Service.Faults.Drop("");
        Assert.Equal((false, false), Probe());

        (bool, bool?) Probe()
        {
            // Stays null until the coroutine reports, which tells "no answer yet" from "not
            // reached" and ends the wait below.
            bool? reached = null;
            RequestOperator.Instance.Run(Utils.NetCheckerCo(result => reached = result));
            _host.App.AdvanceUntil(() => reached is not null);
            return (TOVOApplication.HasInternetConnection(), reached);
        }
    }
}
