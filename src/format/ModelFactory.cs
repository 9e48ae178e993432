using Tovo.Vaxel.Reading;

namespace Tovo.Vaxel;

/// <summary>Reads the bricks and groups of a document, leaving its cameras and instructions aside.</summary>
public static class ModelFactory
{
    /// <exception cref="VersionException">The version is not 5.4 to 5.9.</exception>
    /// <exception cref="FormatException">Anything else is wrong with the document.</exception>
    public static Model Create(Stream vaxel) =>
        LoaderFactory.Load(() => DocumentNode.Load(vaxel), "model", (loader, root) => loader.CreateModel(root).Model);
}
