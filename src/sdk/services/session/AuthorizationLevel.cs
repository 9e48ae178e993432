namespace Corvel;

public enum AuthorizationLevel
{
    None = 0,
    PlayAccount = 10,
    EmailVerified = 20,
}
