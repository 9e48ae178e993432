/*
 * Turns the asset's Args into the request that Process then sends and polls. ConstructOp is called
 * from TryBegin, which has just cleared WebRequest and turns an exception thrown here into a
 * failed asset. The subclass creates the call, headers, body and time-out are added, and
 * WebRequest is set last, so a half-built call is not stored. An authenticated load goes to
 * RESTHelper and returns without storing a call, which makes Process stop without sending.
 */
namespace Base;

public abstract partial class Asset
{
    /// <summary>Appends the queries that have a value, percent-encoded. An address that holds a query gets a second "?".</summary>
    public string AddQueries(string url)
    {
        var queries = (Args.Queries ?? [])
            .Where(query => !string.IsNullOrEmpty(query.Value))
            .Select(query => $"{query.Key}={Uri.EscapeDataString(query.Value!)}")
            .ToList();
        // Goes in front of the caller's queries: with a = "x y" and an empty b, the address ends
        // in "?suppressResponseCodes=true&a=x%20y".
        if (Args.SuppressResponseCode)
        {
            queries.Insert(0, "suppressResponseCodes=true");
        }

        url = url.Replace(Environment.NewLine, "", StringComparison.Ordinal);
        return queries.Count == 0 ? url : $"{url}?{string.Join('&', queries)}";
    }

    protected abstract HttpCall CreateRequest(string url);

    /// <summary>The body of a POST.</summary>
    protected abstract byte[]? GetPostData();

    /// <summary>Throws through the logger where its level allows, and by itself otherwise: the request must not go ahead.</summary>
    private protected static NotSupportedException Refusal(string message, params object?[] args)
    {
        TOVOLogger.LogError<NotSupportedException>(message, args);
        return new NotSupportedException(message.FormatInvariant(args));
    }

    private void ConstructOp()
    {
        // Uri throws unless the address is absolute, which fails the asset. Trailing slashes go
        // first, so that "/bricks/" becomes "/bricks?a=1".
        string url = AddQueries(new Uri(Args.FullUrl).AbsoluteUri.TrimEnd('/'));
        if (Args.AddAuthentication)
        {
            XmlAsset document = this as XmlAsset ?? throw Refusal("We don't support authenticated upload/download of non-text assets");
            RESTHelper.WrapSendRESTRequest(url, document.XmlText, document);
            return;
        }

        HttpCall request = CreateRequest(url);
        SetHeaders(request);
        if (Args.OperationType == HTTPMethod.POST)
        {
            // Archives are refused here, before their own GetPostData is reached.
            request.Body = this is XmlAsset or TextureAsset
                ? GetPostData()
                : throw Refusal("We don't support upload of '{0}' types", GetType().FullName);
        }

        // Drops the fraction: 12.7 seconds become 12.
        request.TimeoutSeconds = MathF.Truncate(Args.Timeout);
        WebRequest = request;
    }

    private void SetHeaders(HttpCall request)
    {
        if (Args.PreferredResponseType == ResponseRequest.XML)
        {
            request.SetHeader("Content-Type", "text/xml; charset=UTF-8");
        }

        request.SetHeader("Accept", Args.PreferredResponseType switch
        {
            ResponseRequest.XML => "application/xml",
            ResponseRequest.JSON => "application/json",
            ResponseRequest.OCTETSTREAM => "application/octet-stream",
            _ => "application/none",
        });
        foreach ((string? name, string? value) in Args.CustomHeaders?.Where(header => !string.IsNullOrEmpty(header.Value)) ?? [])
        {
            request.SetHeader(name, value);
        }
    }
}
