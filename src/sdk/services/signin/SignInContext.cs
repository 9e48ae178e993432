namespace Corvel;

/// <summary>What both variants of the sign-in service work with.</summary>
public sealed record SignInContext(
    INetworkManager Network,
    CoreConfiguration Core,
    IAuthenticationProvider Provider,
    ISession Session,
    IProfileService Profiles,
    ConfigurationManager Configuration,
    TovoIdSettings Settings,
    ServicesConfiguration Services,
    ITrackingService? Tracking);
