/*
 * Starts the generator from a configuration and a bundle manifest in the streaming folder, and
 * breaks one of them in turn. The generator reports once whether it started, and an order placed
 * after a failed start must be logged as not initialized.
 */
namespace Farwind.Base.Tests;

public sealed class GeneratorStartTests
{
    [Theory]
    [InlineData("<configuration/>", "<TOVOAssetBundleManifest/>", true)]
    [InlineData("<configuration", "<TOVOAssetBundleManifest/>", false)]
    [InlineData("<configuration/>", "<TOVO", false)]
    public void TheGeneratorStartsOnlyFromReadableDocuments(string configuration, string manifest, bool expected)
    {
        using var app = TestHost.Start();
        AssetProvider.StreamingFolder = app.DataFolder;
        Directory.CreateDirectory(Path.Join(app.DataFolder, "Text"));
        File.WriteAllText(Path.Join(app.DataFolder, "Base_ExampleConfig_LIVE.xml"), configuration);
        File.WriteAllText(Path.Join(app.DataFolder, "Text", "BundleManifest.xml"), manifest);
        var reports = new List<bool>();

        var service = ModelGeneratorService.CreateInstance(new() { bootstrapLoadMethod = LoadMethod.STREAMING_ASSETS }, reports.Add);
        service.PlaceModelOrder("model.xml", LoadMethod.STREAMING_ASSETS, _ => { }, null, null, null);

        // No frame is advanced, so the report must come during creation. The order uses callbacks
        // that are null or do nothing, so the log tells whether it was turned away.
        Assert.Equal([expected], reports);
        Assert.Equal(!expected, app.HasLogged("ModelGenerator not initialized!"));
    }
}
