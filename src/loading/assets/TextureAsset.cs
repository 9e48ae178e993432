using System.Buffers.Binary;

namespace Base;

/// <summary>A picture.</summary>
public sealed class TextureAsset(AssetArgs? args, Texture? texture = null) : Asset(args)
{
    public Texture? Texture { get; set; } = texture;

    /// <summary>
    /// The picture's file as downloaded, kept only when the disk cache could not take it, so that the picture can still be shown.
    /// Unloading leaves it.
    /// </summary>
    public byte[]? UncachedFile { get; private set; }

    /// <summary>A packaged picture is shared with everyone else who loads it, so unloading only lets go of it.</summary>
    internal bool IsPackaged { get; init; }

    public void ForceTexture(Texture? replacement) => Texture = replacement;

    /// <summary>Leaves the status as it is.</summary>
    public override void UnloadResources()
    {
        if (!IsPackaged)
        {
            Texture?.Destroy();
        }

        Texture = null;
    }

    /// <summary>An uncompressed 24-bit TGA file, bottom row first.</summary>
    public byte[] EncodeToTGA()
    {
        const int HeaderSize = 18;
        Texture picture = Texture ?? throw new InvalidOperationException("The asset holds no picture.");
        byte[] file = new byte[HeaderSize + (3 * picture.Width * picture.Height)];
        file[2] = 2; // uncompressed true colour
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(12), (ushort)picture.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(14), (ushort)picture.Height);
        file[16] = 24; // bits per pixel

        ReadOnlySpan<byte> rgba = picture.Bytes;
        for (int from = 0, to = HeaderSize; to < file.Length; from += 4, to += 3)
        {
            (file[to], file[to + 1], file[to + 2]) = (rgba[from + 2], rgba[from + 1], rgba[from]);
        }

        return file;
    }

    protected override HttpCall CreateRequest(string url) => new(Args.OperationType.ToString(), url) { DecodesPicture = true };

    protected override byte[]? GetPostData() => Texture?.EncodePng();

    protected override bool OnFinishedSuccessful()
    {
        Texture = WebRequest!.Texture;
        if (Texture is null)
        {
            ReportWrongContent();
            return false;
        }

        if (Args.SaveToDisk)
        {
            TextureDiskCache cache = TextureDiskCache.Instance;
            bool cached = cache.SaveTexture(cache.BuildTexturePath(Args.FullUrl.ToValidFileName()), WebRequest.Bytes);
            UncachedFile = cached ? null : WebRequest.Bytes;
            UnloadResources();
        }

        return true;
    }
}
