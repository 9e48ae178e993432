/*
 * Lists the request methods and turns each into its verb, which is the member's own name, so
 * renaming one changes the verb.
 */
namespace TOVO.Core.Network;

public enum HTTPMethod
{
    GET,
    POST,
    DELETE,
    CREATE,
    HEAD,
    PUT,
}

public static class HttpMethodExtensions
{
    /// <summary>
    /// GetName gives null for a number outside the enum, such as (HTTPMethod)99, which then throws.
    /// </summary>
    public static string ToRequestVerb(this HTTPMethod method) =>
        Enum.GetName(method) ?? throw new NotImplementedException($"There is currently no implementation for: '{method}'");
}
