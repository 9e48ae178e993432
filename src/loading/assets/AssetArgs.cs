namespace Base;

public enum HTTPMethod
{
    GET,
    POST,
    DELETE,
}

/// <summary>What the caller wants back.</summary>
public enum ResponseRequest
{
    NONE,
    XML,
    JSON,
    OCTETSTREAM,
}

/// <summary>The description of one request. The asset shares it with its maker, who leaves it alone while the asset loads.</summary>
public sealed class AssetArgs
{
    public string ID { get; set; } = "";

    /// <summary>An address, a file path, a resource path or a streaming-folder path, depending on the load method.</summary>
    public string FullUrl { get; set; } = "";

    /// <summary>Seconds; zero takes <see cref="Asset.DefaultTimeoutInterval"/> when the asset is made.</summary>
    public float Timeout { get; set; }

    public string Revision { get; set; } = "";

    public HTTPMethod OperationType { get; set; }

    public ResponseRequest PreferredResponseType { get; set; }

    /// <summary>Sends the request through the host's transport (<see cref="RESTHelper"/>).</summary>
    public bool AddAuthentication { get; set; }

    public bool SuppressResponseCode { get; set; }

    public ICacheManifest? Manifest { get; set; }

    public IReadOnlyDictionary<string, string>? CustomHeaders { get; set; }

    /// <summary>Entries without a value are left out of the address.</summary>
    public OrderedDictionary<string, string?>? Queries { get; set; }

    /// <summary>A downloaded picture goes to the <see cref="TextureDiskCache"/> and is not kept in memory.</summary>
    public bool SaveToDisk { get; set; }

    public bool DisposeOnFinish { get; set; } = true;
}
