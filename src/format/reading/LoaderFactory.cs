namespace Tovo.Vaxel.Reading;

/// <summary>Picks the loader for a document and applies the failure policy that both entry points share.</summary>
internal static class LoaderFactory
{
    public static ILoader Create(DocumentNode vaxelNode)
    {
        var version = new VaxelVersion(vaxelNode);
        return version.Major == 5 ? new Vaxel5Loader() : throw new VersionException(version.Major, version.Minor);
    }

    /// <summary>Every failure is logged once and leaves as a <see cref="VersionException"/> or a <see cref="FormatException"/>.</summary>
    public static T Load<T>(Func<DocumentNode> document, string subject, Func<ILoader, DocumentNode, T> read)
    {
        try
        {
            DocumentNode root = document().SelectRequiredNode("VAXEL");
            return read(Create(root), root);
        }
        catch (Exception error)
        {
            Log.Fatal($"Failed to load {subject}: {error}");
            if (error is VersionException or FormatException)
            {
                throw;
            }

            throw new FormatException(error.Message, error);
        }
    }
}
