/*
 * Prepares sample input for two developer screens and opens them. Each public method first has its
 * samples written where the files are missing or older than the demo content's assembly, then
 * gives their paths or ids to a layout that is registered and loaded as a screen.
 * AppRun.DataFolder must be set before either is called, as the sample paths are built from it.
 */
using System.Globalization;
using System.Text;
using Base;
using Farwind.Demo.Content;
using Farwind.Demo.Service;
using Farwind.Platform.Storage;

namespace Farwind.Launcher;

/// <summary>
/// Opens the developer tools on samples of the demo content. The samples that are files go under "tools" in the data folder,
/// where a developer may edit them; they are written afresh after each build.
/// </summary>
public static class ToolScreens
{
    private const string SampleName = "SampleModel";

    private const string Configuration =
        $"<configuration><endpoints><mevraservice>{DemoService.PublicBase}api/v1</mevraservice></endpoints></configuration>";

    private static string Folder => Path.Join(AppRun.DataFolder, "tools");

    public static void OpenModelGenerator()
    {
        DemoModel model = DemoProducts.SampleProduct.Models[0];
        // Generated at most once, on first use, as two files and the packaged resource share it.
        var document = new Lazy<byte[]>(() => Encoding.UTF8.GetBytes(VaxelWriter.Write(model)));

        AssetProvider.StreamingFolder = Path.Join(Folder, "Streaming");
        Supply("Streaming/Base_ExampleConfig_LIVE.xml", () => Encoding.UTF8.GetBytes(Configuration));
        Supply("Streaming/Text/BundleManifest.xml", () => Encoding.UTF8.GetBytes(ServiceDocuments.Manifest()));
        Supply($"Streaming/{SampleName}.xml", () => document.Value);
        // Serves the generated document, not the file, so an edit to the XML file does not show in
        // this resource.
        PackagedResources.Register(AssetCache.LAZY_LOADING_PATH + SampleName, () => new TextResource(SampleName, document.Value));

        var sample = new SampleModel(
            Url: $"{DemoService.PublicBase}bundles/model/{DemoProducts.Sample}_{model.Id}/generic",
            SampleName,
            FilePath: Supply($"OfflineFiles/{SampleName}.vaxel", () => document.Value),
            DemoProducts.Sample,
            model.Id);
        Open("ModelGenerator", () => ToolLayouts.ModelGenerator(sample));
    }

    public static void OpenAssetTools()
    {
        string geometryId = SupplyArchive(ArchiveKind.Bricks, Shapes.Tyre.Id);
        string decorationId = SupplyArchive(ArchiveKind.Decorations, Prints.Planet.Id);
        Open("AssetTools", () => ToolLayouts.AssetTools(Path.Join(Folder, "Archives"), geometryId, decorationId));
    }

    private static void Open(string name, Func<SceneObject[]> build)
    {
        Screens.Register(new Screen(name, build));
        Screens.Load(name);
    }

    /// <summary>
    /// The file is named by the id alone, so ids of different kinds must differ: with equal ids the
    /// second call would find a fresh file and keep the first kind's bytes.
    /// </summary>
    private static string SupplyArchive(ArchiveKind kind, int number)
    {
        string id = number.ToString(CultureInfo.InvariantCulture);
        Supply($"Archives/{id}", () => Archives.Find(kind, id)!.Bytes);
        return id;
    }

    /// <returns>The file's full path.</returns>
    private static string Supply(string name, Func<byte[]> content)
    {
        string path = Path.Join(Folder, name);
        // A missing file reports a time in the year 1601 and so counts as older. The content is
        // generated only when a write is due.
        if (File.GetLastWriteTimeUtc(path) < File.GetLastWriteTimeUtc(typeof(DemoProducts).Assembly.Location))
        {
            AtomicFile.WriteAllBytes(path, content());
        }

        return path;
    }
}
