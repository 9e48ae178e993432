/*
 * Covers asset bundles from the request to the unpacked content: bricks, decorations and sticker
 * sheets that come from the service, the archive cache on disk or the streaming folder. Serve
 * packs files into a zip and makes the service answer with it, List puts a checksum for brick 7
 * into the manifest, and Request asks the provider for an asset. The provider holds the same
 * manifest and endpoints objects as the test, so changes to them after construction reach it. A
 * bundle is reused from disk when the manifest lists a usable checksum for it.
 */
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using static Base.EntityStatus;

namespace Farwind.Base.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// It has 32 hexadecimal digits; a text of another form in the manifest is not accepted as a
    /// key for the cache.
    /// </summary>
    private const string Checksum = "0123456789abcdef0123456789abcdef";

    private readonly LoadingHost _host = new();
    private readonly BundleManifest _manifest = new();
    private readonly BaseEndpoints _endpoints = new();
    private readonly AssetProvider _provider;

    public BundleTests()
    {
        _endpoints.AddEndpoint("mevraservice", "https://farwind.test/fake");
        _provider = new AssetProvider(WebBackend.LIVE, _manifest, LoadMethod.WEB, _endpoints);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2048, true)]
    [InlineData(1024, false)]
    public void ABrickTakesItsContentAndDestroysItOnUnloading(int memory, bool hasNormalMap)
    {
        TOVOApplication.MemorySize = memory;
        // The part info has no name, which must be read as an empty text and not as null.
        Serve("7.glb", "7_meta.xml=<m/>", """partinfo.json={"ElementLength":"6"}""", "shell.png", "alpha.png");
        BrickGeometryAsset brick = Request<BrickGeometryAsset>();

        Assert.Equal(Complete, _host.Load(brick));
        Assert.Equal("/fake/bricks/7?Revision=2&Platform=android", Assert.Single(_host.Service.Requests).Target);
        Assert.Equal(("7", "<m/>", "6", ""), (brick.FbxGeometry?.Name, brick.MetaXml, brick.PartMetaData?.ElementLength, brick.PartMetaData?.Name));
        Assert.Equal(hasNormalMap, brick.ShellNormalMap is not null);

        (AssetArchive? archive, SceneObject? template, Texture? alpha) = (brick.Bundle!, brick.FbxGeometry!, brick.AlphaMap!);
        // Gives the archive time to close after loading. The template must outlive it, because the
        // content no longer depends on the archive; unloading the brick is what destroys it.
        _host.App.Advance(0.2f);
        Assert.True(archive.IsClosed && !template.IsDestroyed);
        brick.UnloadResources();
        Assert.True(brick.IsInit && template.IsDestroyed && alpha.IsDestroyed);
    }

    /// <summary>
    /// One download is enough when the manifest lists a hexadecimal checksum for the running
    /// platform and brick revisions are on. Each other row breaks one of these conditions, so
    /// nothing is kept and the second load goes to the service again.
    /// </summary>
    [Theory]
    [InlineData("android", Checksum, true, 1)]
    [InlineData("android", Checksum, false, 2)]
    [InlineData("android", "not hexadecimal", true, 2)]
    [InlineData("other", Checksum, true, 2)]
    public void OnlyAChecksumSparesTheSecondDownload(string platform, string checksum, bool useRevisions, int downloads)
    {
        AssetProvider.UseBrickRevisions = useRevisions;
        List(checksum, platform);
        Serve("7_meta.xml");
        Assert.Equal(Complete, _host.Load(Request<BrickGeometryAsset>()));
        Assert.Equal(Complete, _host.Load(Request<BrickGeometryAsset>()));
        Assert.Equal(downloads, _host.Service.Requests.Count);
    }

    [Fact]
    public void ANewChecksumOrADamagedCopyIsFetchedAgain()
    {
        List(Checksum);
        _host.Service.Faults.Answer("/fake", "no archive");
        // An answer that can't be unpacked must not stay in the cache. If it did, the next fetch
        // under the same checksum would find it instead of "first".
        Assert.Equal(FailedData, _host.Load(Request<BrickGeometryAsset>()));
        Assert.True(_host.App.HasLogged("Can't unpack 'Base.BrickGeometryAsset' asset bundle for with ID '7'"));
        Assert.Equal("first", Fetch("first"));
        // The service now offers "second", but the checksum is unchanged, so the cached copy is
        // used and the brick still reads "first".
        Assert.Equal("first", Fetch("second"));

        List(Checksum.Replace('0', '1'));
        Assert.Equal("second", Fetch("second"));
        // Assert.Single also shows that the copy for the old checksum has been removed. The
        // damaged file must then be noticed and replaced by a new download, though its checksum in
        // the manifest still matches.
        File.WriteAllText(Assert.Single(Directory.GetFiles(ArchiveCache.Current.Folder, "*", SearchOption.AllDirectories)), "damaged");
        Assert.Equal("third", Fetch("third"));

        string? Fetch(string served)
        {
            Serve("7_meta.xml=" + served);
            BrickGeometryAsset brick = Request<BrickGeometryAsset>();
            Assert.Equal(Complete, _host.Load(brick));
            return brick.MetaXml;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArchiveWithoutEndIsRefusedOnTheWayToTheCacheAndLeavesNothingThere(bool announced)
    {
        // Without a listed checksum the download would not go by way of the cache, which is the
        // path under test.
        List(Checksum);
        var memory = new ManagedPeak();
        // Offers 500 MiB against a limit of 67108864 bytes, which is 64 MiB. Memory is sampled
        // while the answer flows.
        using (_host.Service.Faults.Flood("/fake", 500L << 20, announced, memory.Sample))
        {
            Assert.Equal(FailedNetwork, _host.Load(Request<BrickGeometryAsset>()));
        }

        // Growth has to stay within 16 MiB, a quarter of the limit, so the archive can't be
        // collected in memory before it is written to disk.
        Assert.InRange(memory.Growth, 0, 16L << 20);
        Assert.True(_host.App.HasLogged("The answer is larger than 67108864 bytes"));
        Assert.Empty(Cached());

        // The refused download must not block its key: the same brick loads afterwards and leaves
        // one finished zip.
        Serve("7_meta.xml=<m/>");
        Assert.Equal(Complete, _host.Load(Request<BrickGeometryAsset>()));
        Assert.Equal(".zip", Path.GetExtension(Assert.Single(Cached())));

        // The folder need not exist before something has been stored, and Directory.GetFiles would
        // throw then.
        string[] Cached() => Directory.Exists(ArchiveCache.Current.Folder)
            ? Directory.GetFiles(ArchiveCache.Current.Folder, "*", SearchOption.AllDirectories)
            : [];
    }

    /// <summary>
    /// Each row lacks or spoils one thing. In the first, the geometry is named 8 and so isn't
    /// accepted for brick 7; in the last, the rotation has no sticker attribute, which makes the
    /// whole sheet corrupted.
    /// </summary>
    [Theory]
    [InlineData("brick", "8.glb", "Brick with ID: '7' in revision: '2' did not have any FBX content in it. Notify Pipeline team")]
    [InlineData("brick", "7.glb|partinfo.json={", "Brick with ID: '7' in revision: '2' is corrupted")]
    [InlineData("print", "7.glb", "Decoration with ID: '7' in revision: '2' did not have any PNG content")]
    [InlineData("sheet", "a.png", "No diecut geometry found in Sticker Sheet with ID: '7' in revision: '2'. Notify pipeline team.")]
    [InlineData("sheet", "a.glb", "No sticker images found in Sticker Sheet")]
    [InlineData("sheet", "a.png|a.glb|rotations.xml=<rotations><r sheet='s'>1</r></rotations>", "Sticker Sheet with ID: '7' in revision: '2' is corrupted")]
    public void RefusedContentFailsWhereverItCameFrom(string kind, string files, string message)
    {
        byte[] bytes = Serve(files.Split('|'));
        BundleAsset fetched = kind switch
        {
            "brick" => Request<BrickGeometryAsset>(),
            "print" => Request<CompoundDecorationAsset>(),
            _ => Request<StickerSheetAsset>(),
        };
        // Builds the same kind of asset around an archive that is already open, so the content
        // check runs without a download. The type is known just at run time, hence the Activator.
        var local = (Asset?)Activator.CreateInstance(fetched.GetType(), fetched.Args, AssetArchive.Open(bytes));

        Assert.Equal((FailedData, FailedData), (_host.Load(fetched), _host.Load(local)));
        Assert.Equal(2, _host.Popups.Count(popup => popup.StartsWith(message, StringComparison.Ordinal)));
    }

    [Fact]
    public void AStickerSheetLoadsFromTheStreamingFolder()
    {
        // Sticker 1 is listed twice: the later value wins, the blanks around -45 are ignored, and
        // the note element between them is skipped.
        const string Rotations = "<rotations><r sheet='s' sticker='1'>90</r><note/><r sheet='s' sticker='1'> -45 </r></rotations>";
        // UseStreamingFolder also switches the provider's load method, so it has to run before
        // Request. The path is made of kind, platform, and ID with revision.
        AtomicFile.WriteAllBytes(UseStreamingFolder("StickerSheetAsset/android/7_2"), Zip("s_1.png", "cut.glb", "rotations.xml=" + Rotations));
        StickerSheetAsset sheet = Request<StickerSheetAsset>();

        Assert.Equal(Complete, _host.Load(sheet));
        Assert.Equal((-45, "s_1", "cut"), (sheet.StickerRotations["s"]["1"], sheet.GetStickerDeco("s_1")?.Name, sheet.GetStickerGeometry("cut")?.Name));
        // Names are compared with their case.
        Assert.Null(sheet.GetStickerDeco("S_1"));
    }

    [Fact]
    public void IdsFromDocumentsCannotReachOtherAddressesOrFiles()
    {
        Serve("a.png");
        // The ID becomes one escaped path segment, so its slash, question mark and hash can't
        // alter the address.
        Assert.Equal(Complete, _host.Load(Request<CompoundDecorationAsset>("../a?b#c")));
        // Escaping leaves dots as they are, so this ID would still mean the parent folder. It is
        // refused before a request is sent, as the single logged request shows.
        Assert.Equal(FailedData, _host.Load(Request<CompoundDecorationAsset>("..")));
        Assert.Equal("/fake/decorations/..%2Fa%3Fb%23c", Assert.Single(_host.Service.Requests).Path);

        // The folder must exist and the archive outside it must be good. From there
        // "../../outside" leads to that archive, so the failure comes from the ID and not from a
        // missing file.
        Directory.CreateDirectory(UseStreamingFolder("DecorationAsset/android"));
        File.WriteAllBytes(UseStreamingFolder("outside_2"), Zip("a.png"));
        Assert.Equal(FailedData, _host.Load(Request<CompoundDecorationAsset>("../../outside")));
        Assert.Equal(FailedData, _host.Load(Request<CompoundDecorationAsset>("..%2F..%2Foutside")));
    }

    [Fact]
    public void EveryArchiveOfTheDemoServiceLoadsAndThenComesFromTheCache()
    {
        // Replaces the address set in the constructor, so that the demo service answers instead of
        // a served zip.
        _endpoints.AddEndpoint("mevraservice", "https://farwind.test/api/v1");
        var document = (XmlAsset)BaseManifestProviderHelper.GetAsset(null, LoadMethod.WEB, _endpoints)!;
        Assert.Equal(Complete, _host.Load(document));
        _manifest.LoadFromAsset(document);
        var root = XElement.Parse(document.XmlText!);

        // The first round needs one request for each entry in the manifest, the second none,
        // because the archives are now on disk.
        Assert.Equal(root.Elements().Elements().Count(), Downloads());
        Assert.Equal(0, Downloads());

        int Downloads()
        {
            // Drops the assets in memory but not the archives on disk. Otherwise the second round
            // would get assets that are already complete, and its zero would prove nothing about
            // the disk cache.
            AssetCache.ClearCache(unloadAllDraftResources: true);
            // Forgets the manifest request and the previous round, so that the count covers this
            // round alone.
            _host.Service.Requests.Clear();
            Asset[] assets =
            [
                .. Listed<BrickGeometryAsset>("Bricks"),
                .. Listed<CompoundDecorationAsset>("Decorations"),
                .. Listed<StickerSheetAsset>("StickerSheets"),
            ];
            EntityStatus? result = null;
            RequestOperator.Instance.ScheduleMany(assets, null, 1, status => result = status, stopAllOnFail: true);
            _host.App.AdvanceUntil(() => result is not null);
            Assert.Equal(Complete, result);
            return _host.Service.Requests.Count;
        }

        List<Asset> Listed<T>(string section)
            where T : BundleAsset => AssetCache.GetAddBundleAssets<T>(
                _provider,
                root.Element(section)!.Elements().Select(entry => (entry.Attribute("id")!.Value, entry.Attribute("revision")!.Value)));
    }

    /// <summary>
    /// The quad lies at depth 0, so its centre shows the offset directly. The second parent name
    /// doesn't qualify, and its mesh stays where it was.
    /// </summary>
    [Theory]
    [InlineData("DecorationSurfaces", -0.0033f)]
    [InlineData("decorationTop", 0)]
    public void OnlyDecorationSurfacesAreLifted(string parent, float depth)
    {
        var mesh = Mesh.CreateQuad();
        // The parent is inactive and the mesh sits one level below it, so the search has to
        // include inactive objects and nested children.
        BrickGeometryAsset.OffsetSurfaces(new SceneObject("7") { new SceneObject(parent) { new SceneObject("Top") { new MeshRenderer(mesh) } }.Inactive() });
        Assert.Equal(depth, mesh.Bounds.Centre.Z);
    }

    /// <param name="files">Each a file name, for a text followed by "=" and its content.</param>
    private static byte[] Zip(params string[] files)
    {
        using var bytes = new MemoryStream();
        // The zip writes its directory when it is disposed, so this block must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // Splits at the first "=" alone, since XML attributes contain more of them. With no
            // "=" the last part is the name itself, which then serves as the text.
            foreach (string[]? parts in files.Select(file => file.Split('=', 2)))
            {
                using Stream entry = zip.CreateEntry(parts[0]).Open();
                entry.Write(Path.GetExtension(parts[0]) switch
                {
                    ".png" => Texture.White.EncodePng(),
                    ".glb" => EmptyTemplate(),
                    _ => Encoding.UTF8.GetBytes(parts[^1]),
                });
            }
        }

        return bytes.ToArray();
    }

    private static byte[] EmptyTemplate()
    {
        // One node without a mesh is enough for a template that loads.
        var model = SharpGLTF.Schema2.ModelRoot.CreateModel();
        model.DefaultScene = model.UseScene(0);
        model.DefaultScene.CreateNode("Shell");
        return [.. model.WriteGLB()];
    }

    private byte[] Serve(params string[] files)
    {
        byte[] bytes = Zip(files);
        _host.Service.Faults.Answer("/fake", context => context.Response.Body.WriteAsync(bytes).AsTask());
        return bytes;
    }

    /// <summary>
    /// Lists brick 7 in revision 2, which is what Request asks for by default; the two must stay in
    /// step.
    /// </summary>
    private void List(string checksum, string platform = "android") => _manifest.LoadFromAsset(new XmlAsset(null, $"""
        <TOVOAssetBundleManifest>
          <Bricks><Brick id="7" revision="2"><Platform name="{platform}" checksum="{checksum}"/></Brick></Bricks>
        </TOVOAssetBundleManifest>
        """));

    private T Request<T>(string id = "7")
        where T : BundleAsset => (T)_provider.BundleAsset<T>((id, "2"))!;

    private string UseStreamingFolder(string path)
    {
        _provider.BundleAssetsLoadMethod = LoadMethod.STREAMING_ASSETS;
        AssetProvider.StreamingFolder = Path.Join(_host.App.DataFolder, "streaming");
        return Path.Join(AssetProvider.StreamingFolder, "AssetBundles", path);
    }
}
