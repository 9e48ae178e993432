namespace Tovo.Vaxel.Reading;

/// <summary>The format version that a document's root element states.</summary>
internal readonly record struct VaxelVersion(int Major, int Minor)
{
    public VaxelVersion(DocumentNode root) : this(root.ReadInt("versionMajor"), root.ReadInt("versionMinor"))
    {
    }
}
