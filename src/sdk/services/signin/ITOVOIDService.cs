namespace Corvel;

/// <summary>Signs a user in and out at the account provider.</summary>
public interface ITOVOIDService
{
    /// <summary>Raised when <see cref="IsAuthenticated"/> changes, and before that when a sign-in has learnt the user's level.</summary>
    event Action? OnAuthenticationChanged;

    /// <summary>Raised after a signed-in user was signed out because the services refused the session and it could not be renewed.</summary>
    event Action? OnSignedOutByRefusal;

    /// <summary>
    /// Raised when what was stored has been read and a stored session in it restored or given up, which under another program's lock
    /// may be long after the start. A handler added later runs at once.
    /// </summary>
    event Action? OnInitialized;

    bool IsAuthenticated { get; }

    Promise Register(bool adult);

    [Obsolete("Register() is deprecated, please use Register(bool adult) instead.")]
    Promise Register() => Register(adult: false);

    /// <summary>Also resolves when the user, asked to upgrade the account, chooses to log out.</summary>
    Promise Login(bool adult);

    [Obsolete("Login() is deprecated, please use Login(bool adult) instead.")]
    Promise Login() => Login(adult: false);

    Promise Logout();

    [Obsolete("Upgrade() is deprecated, please use Upgrade(bool adult) instead.")]
    Promise Upgrade() => Upgrade(adult: false);

    /// <summary>Turns a play account into a verified one.</summary>
    Promise Upgrade(bool adult);

    Promise EditProfile();

    /// <summary>Needs no browser. Resolves whatever the outcome; <see cref="IsAuthenticated"/> tells it.</summary>
    Promise CreateGuestAccount();
}
