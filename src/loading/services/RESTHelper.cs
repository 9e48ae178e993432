namespace Base;

/// <summary>The host's transport for requests that only the host can authenticate.</summary>
public interface IRESTRequestListener
{
    void SendRESTRequest(string requestId, string url, string requestType, string? postData);
}

/// <summary>Hands authenticated XML requests to the host and completes their assets from its answers.</summary>
public static class RESTHelper
{
    private static readonly Dictionary<string, XmlAsset> assetsInProgress = [];

    static RESTHelper() => AppRun.Ended += () =>
    {
        assetsInProgress.Clear();
        RequestListener = null;
    };

    public static IRESTRequestListener? RequestListener { get; private set; }

    /// <summary>The first listener stays.</summary>
    public static void SetRequestListener(IRESTRequestListener listener) => RequestListener ??= listener;

    public static void WrapSendRESTRequest(string url, string? postData, XmlAsset asset)
    {
        string guid = Guid.NewGuid().ToString();
        assetsInProgress[guid] = asset;
        RequestListener?.SendRESTRequest(guid, url, asset.Args.OperationType.ToString(), postData);
    }

    /// <param name="receivedData">The request's identifier, the name of a status and the XML text, joined by "|".</param>
    public static void CompleteRESTRequest(string receivedData)
    {
        string[] fields = receivedData.Split('|');
        if (!assetsInProgress.Remove(fields[0], out XmlAsset? asset))
        {
            TOVOLogger.LogWarning("Asset not found in REST Helper. This should never happen");
            return;
        }

        // A stopped asset has reported, and has given up its download slot.
        if (!asset.IsInProgress)
        {
            return;
        }

        EntityStatus status = Utils.TryParseEnum<EntityStatus>(fields.ElementAtOrDefault(1));
        if (status == EntityStatus.Complete && fields.Length > 2)
        {
            asset.XmlText = fields[2];
        }
        else if (status is not (EntityStatus.FailedNetwork or EntityStatus.Cancelled))
        {
            status = EntityStatus.FailedData;
        }

        asset.EntityStatus = status;
        asset.Report(RequestOperator.Instance.OnEntityComplete);
    }
}
