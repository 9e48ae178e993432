/*
 * Turns header names and content types into their wire text, and sorts status codes into success
 * or not.
 */
using System.Net;

namespace TOVO.Core.Network;

/// <summary>
/// A new member also needs an arm in Identifier; without one the code still compiles and the text
/// is null.
/// </summary>
public enum HTTPHeaderRequestField
{
    IfModifiedSince,
    ContentType,
    Accept,
}

public enum HTTPHeaderAcceptedContent
{
    JSON,
}

public enum HTTPHeaderResponseField
{
    ETag,
    LastModified,
}

/// <summary>The texts that stand for the header enumerations on the wire; null for a value that is no member.</summary>
public static class NetworkConstantMethodExtensions
{
    public static string? Identifier(this HTTPHeaderRequestField field) => field switch
    {
        HTTPHeaderRequestField.IfModifiedSince => "If-Modified-Since",
        HTTPHeaderRequestField.ContentType => "Content-Type",
        HTTPHeaderRequestField.Accept => "Accept",
        _ => null,
    };

    public static string? Identifier(this HTTPHeaderAcceptedContent content) =>
        content == HTTPHeaderAcceptedContent.JSON ? "application/json" : null;

    /// <summary>
    /// LAST-MODIFIED is in capitals like the header keys of an HTTPResponse, which RequestManager
    /// converts to upper case.
    /// </summary>
    public static string? Identifier(this HTTPHeaderResponseField field) => field switch
    {
        HTTPHeaderResponseField.ETag => "ETag",
        HTTPHeaderResponseField.LastModified => "LAST-MODIFIED",
        _ => null,
    };
}

public static class HttpStatusCodeExtensions
{
    /// <summary>
    /// Both ends count: 200, 204 and 299 are successes, 302 and 304 are not.
    /// </summary>
    public static bool IsSuccess(this HttpStatusCode status) => (int)status is >= 200 and <= 299;
}
