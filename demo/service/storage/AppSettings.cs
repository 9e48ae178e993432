/*
 * Parses two embedded JSON files once, when the class is first used, and reads each setting from
 * the parsed trees on request. A missing file therefore fails that first use, not the start of the
 * program.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Farwind.Demo.Service;

/// <summary>The values that app and service must agree on, read from the very files that the app is packaged with.</summary>
internal static class AppSettings
{
    private static readonly JsonNode s_services = JsonNode.Parse(Embedded.Text("services.json"))!;
    private static readonly JsonNode s_configuration = JsonNode.Parse(Embedded.Text(DocumentRoutes.ApplicationFile))!["configuration"]!;

    public static string Experience => (string)s_configuration["experience"]!;

    public static string ClientId => (string)s_configuration["customvalues"]!["tovoidclientid"]!;

    public static string SearchKey => (string)s_configuration["customvalues"]!["searchkey"]!;

    public static string GuestCredentials => $"{s_services["guestClientId"]}:{s_services["guestClientSecret"]}";

    public static string ScoreSecret => (string)s_services["scoreSecret"]!;

    /// <summary>
    /// The comparison time does not reveal where equally long values differ. A missing value is
    /// compared as empty text instead of throwing.
    /// </summary>
    public static bool SecretsMatch(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(expected));
}
