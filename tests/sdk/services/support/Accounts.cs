using System.Web;
using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

/// <summary>Starts the SDK and signs users in, as the tests of its services need to.</summary>
internal static class Accounts
{
    public static string? Parameter(this Uri address, string name) => HttpUtility.ParseQueryString(address.Query)[name];

    extension(CoreHost host)
    {
        public ITOVOIDService SignInService => host.Root.tovoidService;

        public int Level => host.Root.authenticationProvider.AuthorizationLevel;

        public string StoredSession => KeyValueStore.GetString(host.Root.resourcesManager.TovoSettings.sessionSettings.authDataStorageKey);

        /// <summary>Starts the app, or starts it again, with a sign-in port that no other test run uses, and waits for the stored session.</summary>
        public CoreHost Open(bool guests = false, bool desktopSignIn = true)
        {
            host.Launch(desktopSignIn: desktopSignIn, configure: resources =>
            {
                resources.TovoSettings.editorLoginSettings.supportedPorts = [Browser.FreePort()];
                resources.TovoSettings.tovoidSettings.allowGuestAccount = guests;
            });
            bool restored = false;
            host.SignInService.OnInitialized += () => restored = true;
            host.AdvanceUntil(() => restored && host.Root.configurationManager.jWKSConfiguration!.keys!.Count > 0);
            return host;
        }

        public CoreHost SignIn(Account user)
        {
            Promise login = host.SignInService.Login(adult: false);
            host.Choose(user);
            host.Await(login);
            return host;
        }
    }
}
