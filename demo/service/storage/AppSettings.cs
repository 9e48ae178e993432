using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Farwind.Demo.Service;

/// <summary>The values that app and service must agree on, read from the very files that the app is packaged with.</summary>
internal static class AppSettings
{
    private static readonly JsonNode Services = JsonNode.Parse(Embedded.Text("services.json"))!;
    private static readonly JsonNode Configuration = JsonNode.Parse(Embedded.Text(DocumentRoutes.ApplicationFile))!["configuration"]!;

    public static string Experience => (string)Configuration["experience"]!;

    public static string ClientId => (string)Configuration["customvalues"]!["tovoidclientid"]!;

    public static string SearchKey => (string)Configuration["customvalues"]!["searchkey"]!;

    public static string GuestCredentials => $"{Services["guestClientId"]}:{Services["guestClientSecret"]}";

    public static string ScoreSecret => (string)Services["scoreSecret"]!;

    public static bool SecretsMatch(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(expected));
}
