using TOVO.Core.Generic;

namespace Corvel;

/// <summary>The base addresses and built-in credentials of the web services, from the packaged "sdk/services.json".</summary>
public sealed class ServiceSettings
{
    public static ServiceSettings Current =>
        field ??= CustomJSONPrivateSetterModel<ServiceSettings>.Create(TextFileUtility.ReadAllTextOfBundledFile("sdk/services")!)!;

    // These end in "/".
    public required string ProjectSharing { get; init; }
    public required string Gallery { get; init; }
    public required string Rewards { get; init; }

    // These do not.
    public required string Identity { get; init; }
    public required string Proximity { get; init; }
    public required string TagSearch { get; init; }
    public required string AppState { get; init; }
    public required string GameEvents { get; init; }
    public required string ProductRegistration { get; init; }
    public required string ProductRegistrationChina { get; init; }

    // These are never shown or logged.
    public required string GuestClientId { get; init; }
    public required string GuestClientSecret { get; init; }
    public required string ScoreSecret { get; init; }
}
