/*
 * Checks how product data and configured addresses become assets and drafts, mostly by calling the
 * asset provider and the drafts directly instead of clicking through screens. Provider builds an
 * asset provider that uses one load method throughout, and Load runs an entity through the request
 * operator while the host advances. Both rest on the running host that each test starts. Several
 * tests place real files where a forbidden address leads, so that a refusal cannot be confused
 * with a missing file.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Experience.Tests;

public sealed class DraftTests : IDisposable
{
    private readonly ExperienceHost _app = ExperienceHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void StreamingContentIsFoundByNameAndStaysInsideItsProductsFolder()
    {
        // Set before the draft is made, so that its files are looked for under the test's own data
        // folder, in Skus and then the product's number.
        AssetProvider.StreamingFolder = Path.Join(_app.Host.DataFolder, "streaming");
        string folder = Directory.CreateDirectory(Path.Join(AssetProvider.StreamingFolder, "Skus", "111")).FullName;
        File.WriteAllText(Path.Join(folder, "111.xml"), """
            <sku><models>
              <!-- one sound model, and one that reaches for another folder -->
              <m name="Rocket" biUrl="unused" vxId="ab12cd"><p name="A" imageUrl="unused" /></m>
              <m name="x/../../secret" biUrl="unused" vxId="x" />
            </models></sku>
            """);
        File.WriteAllText(Path.Join(folder, "111_Rocket.xml"), "<rocket />");
        // This is where the second model's name leads: 111_x/../../secret.xml, taken from the
        // folder Skus/111, comes out at Skus/secret.xml. As the file exists, only a check of the
        // place can make the load fail.
        File.WriteAllText(Path.Join(folder, "..", "secret.xml"), "<secret />");
        using var facade = new MEVRAManager(_app.Settings);

        var draft = new SkuDraft(Provider(LoadMethod.STREAMING_ASSETS), "111", loadVaxels: true);
        Load(draft);

        Submodel rocket = draft.Submodels[0];
        // The identifier is turned into capitals, and attributes that the recipe leaves out read
        // as "Missing!".
        Assert.Equal(("AB12CD", "Missing!", "Missing!"), (rocket.VXID, rocket.Revision, rocket.LastModifiedDate));
        Assert.Equal("<rocket />", rocket.VaxelAsset!.XmlText);
        Assert.Null(rocket.CoverAsset);
        // The place is built from the product, model and path names, and the imageUrl in the
        // recipe is not used. No such picture was written, so only the address is checked.
        Assert.Equal(Path.Join(folder, "111_Rocket_A.png"), rocket.Paths[0].CoverAsset!.Args.FullUrl);
        Assert.True(draft.Submodels[1].VaxelAsset is { IsFailed: true, XmlText: null });
    }

    /// <summary>
    /// The first two cases climb out through the product, the others through the name: with a
    /// slash, a backslash, encoded dots and a complete file address.
    /// </summary>
    [Theory]
    [InlineData("..", "a.png")]
    [InlineData("1/../..", "a.png")]
    [InlineData("111", "../a.png")]
    [InlineData("111", "..\\a.png")]
    [InlineData("111", "%2e%2e/a.png")]
    [InlineData("111", "file:///etc/hostname")]
    public void PlacesFromOutsideBecomeFailedDownloads(string product, string name)
    {
        foreach (MevraAssetProvider? provider in new[] { LoadMethod.STREAMING_ASSETS, LoadMethod.FILESYSTEM, LoadMethod.WEB }.Select(Provider))
        {
            Asset[] assets = [provider.SubmodelAsset(name, product)!, provider.SkuTextureAsset(name, product)!];
            // A refused place still gives an asset, marked invalid and with an empty address, so
            // callers get no null.
            Assert.All(assets, asset => Assert.True(asset is { MarkedInvalid: true, Args.FullUrl: "" }));
        }
    }

    [Fact]
    public void AddressesThatTheConfigurationNamesStayOnTheWeb()
    {
        string document = Path.Join(_app.Host.DataFolder, "local.xml");
        File.WriteAllText(document, "<configuration><customvalues /></configuration>");
        string picture = new Uri(Path.Join(AppRun.AssetsFolder, "art", "dashboard", "static.png")).AbsoluteUri;
        var endpoints = new MevraEndpoints();
        // The service's base address is the data folder itself, so the paths of its interface lead
        // to the files written below.
        endpoints.AddEndpoint("mevraservice", new Uri(_app.Host.DataFolder).AbsoluteUri);
        endpoints.AddEndpoint("biexceptionlist", new Uri(document).AbsoluteUri);
        endpoints.AddEndpoint("stickersrotation", new Uri(document).AbsoluteUri);
        var provider = new MevraAssetProvider(LoadMethod.WEB, LoadMethod.WEB, LoadMethod.WEB, WebBackend.LIVE, new BundleManifest(), endpoints);
        // Creates api/v1/assetbundles in one go and keeps its parent, api/v1, where the
        // instructions belong.
        string service = Directory.CreateDirectory(Path.Join(_app.Host.DataFolder, "api", "v1", "assetbundles")).Parent!.FullName;
        File.WriteAllText(Path.Join(service, "buildinginstructions"), "<sku><models /></sku>");
        File.WriteAllText(Path.Join(service, "assetbundles", "manifest"), "<manifest />");

        Asset[] assets =
        [
            provider.BIExceptionListAsset(null)!, provider.StickerRotationsAsset()!, provider.NPSCardTextureAsset(picture)!,
            provider.SkuRecipeAsset("1")!, provider.BundleManifestAsset(null)!,
        ];
        foreach (Asset asset in assets)
        {
            Load(asset);
        }

        // An asset may be refused when it is made or fail when it is loaded; either will do. The
        // address is the message, to tell which one got through.
        Assert.All(assets, asset => Assert.True(asset.IsFailed || asset.MarkedInvalid, asset.Args.FullUrl));
        Assert.All(assets.OfType<XmlAsset>(), asset => Assert.Null(asset.XmlText));
    }

    [Fact]
    public void TheProductNumberIsEscapedOnce()
    {
        Load(Provider(LoadMethod.WEB).SkuRecipeAsset("1&admin=yes")!);

        // The & becomes %26 and the = becomes %3D. Unescaped, the value would add a second
        // parameter; escaped twice, it would contain %2526.
        string target = _app.Service.Requests.To("buildinginstructions").Single().Target;
        Assert.Equal("/api/v1/buildinginstructions?ProductNumber=1%26admin%3Dyes", target);
    }

    [Fact]
    public void APathSharesDraftsBetweenEqualBricksAndLoadsEachArchiveOnce()
    {
        _app.OpenProduct(DemoProducts.LaunchSet);
        MevraApplication application = _app.Application;
        // Reading the model provides the building instruction that the next line takes the bricks
        // and their bags from.
        application.LoadSubModel(application.SkuDraft.Must().Submodels[0]);
        Dictionary<Brick, Bag?> bags = application.BuildingInstruction.Must().GetBrickBagMapping(application.BuildingInstruction.Must().RootSubBuild.GetBricks());
        bool loaded = false;

        PathDraft draft = application.LoadPathDraft(
            DemoProducts.TowerPath, bags, out LooseBricksDraft? loose, () => loaded = true, (kind, _) => Assert.Fail($"{kind}"))!;
        _app.Host.AdvanceUntil(() => loaded);

        Assert.True(draft.IsComplete && loose!.IsComplete);
        // Bricks with the same resource tag have to share one draft, however often they occur in
        // the path.
        IEnumerable<IGrouping<string, KeyValuePair<Brick, BrickDraft>>> equalBricks = draft.PathBricksMap.GroupBy(entry => entry.Key.ResourceTag());
        Assert.All(equalBricks, equal => Assert.Single(equal.DistinctBy(entry => entry.Value)));
        Assert.Contains(draft.PathBricksMap.Values, brick => brick is StickerDraft);
        var downloads = _app.Service.Requests.To("/bricks/").Select(request => request.Target).ToList();
        // An empty list would count as distinct, so there must be downloads before they are
        // compared.
        Assert.NotEmpty(downloads);
        Assert.Distinct(downloads);
    }

    /// <summary>
    /// The path's own bricks are topped up to 100 at most: 40 and 30 give 70, 40 and 200 stop at
    /// 100, 99 takes just one more, and 100 takes none.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 70)]
    [InlineData(40, 200, 100)]
    [InlineData(99, 30, 100)]
    [InlineData(100, 30, 100)]
    public void ABagIsFilledUpWithBricksOfOtherPathsOnlyWhileItIsSmall(int own, int others, int expected)
    {
        DemoModel city = DemoProducts.Find(DemoProducts.Benchmark(500, 9))!.Models[0];
        using MemoryStream stream = Utils.GenerateStreamFromString(VaxelWriter.Write(city));
        BuildingInstruction instruction = BuildingInstructionFactory.Create(stream, out _);
        SubBuild path = instruction.RootSubBuild.Steps[0].SubBuilds[0];
        // Made into a list at once, because the steps it reads from are emptied next and a query
        // run later would find nothing.
        var added = path.GetSubBuildSteps().SelectMany(step => step.InBricks).ToList();
        // One step is left, without sub-builds, and is then given exactly the wanted number of own
        // bricks.
        path.Steps.RemoveRange(1, path.Steps.Count - 1);
        path.Steps[0].SubBuilds.Clear();
        path.Steps[0].InBricks.Clear();
        path.Steps[0].InBricks.AddRange(added.Take(own));
        var bag = new Bag { Number = 2 };
        var draft = new PathDraft(Provider(LoadMethod.WEB), path, "1", "CITY", "1");

        // The bag holds the path's own bricks as well as the others, so with 40 and 30 it lists
        // 70. The own ones must not be counted twice.
        draft.AddBagBricks(added.Take(own + others).ToDictionary(entry => entry.Brick!, Bag? (_) => bag));
        draft.PopulateDataEntities();

        Assert.Equal(expected, draft.PathBricksMap.Count);
    }

    private static MevraAssetProvider Provider(LoadMethod method)
    {
        var endpoints = new MevraEndpoints();
        endpoints.AddEndpoint("mevraservice", "https://farwind.test");
        return new MevraAssetProvider(method, method, method, WebBackend.LIVE, new BundleManifest(), endpoints);
    }

    /// <summary>
    /// The callback ignores its arguments, so this returns after a failure as well as a success,
    /// and the caller has to check the outcome.
    /// </summary>
    private void Load(Entity entity)
    {
        bool finished = false;
        RequestOperator.Instance.ScheduleSingle(entity, (_, _) => finished = true, priority: 1);
        _app.Host.AdvanceUntil(() => finished);
    }
}
