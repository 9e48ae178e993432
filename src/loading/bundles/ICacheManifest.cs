namespace Base;

/// <summary>Knows under which name and hash each archive is kept in the local archive cache.</summary>
public interface ICacheManifest
{
    ArchiveKey GetBundleEntry(BundleAsset asset);

    void LoadFromAsset(XmlAsset asset);
}
