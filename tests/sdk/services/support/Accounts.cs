using System.Net;
using System.Net.Sockets;
using System.Web;
using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

/// <summary>Starts the SDK and signs users in, as the tests of its services need to.</summary>
internal static class Accounts
{
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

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
                resources.TovoSettings.editorLoginSettings.supportedPorts = [FreePort()];
                resources.TovoSettings.tovoidSettings.allowGuestAccount = guests;
            });
            bool restored = false;
            host.SignInService.OnInitialized += () => restored = true;
            host.AdvanceUntil(() => restored && host.Root.configurationManager.jWKSConfiguration!.keys!.Count > 0);
            return host;
        }

        /// <summary>Picks an account on the page that the app opened last.</summary>
        /// <returns>The listener's closing page.</returns>
        public string Choose(Account user)
        {
            using var browser = new Browser();
            return browser.Submit(host.OpenedLinks[^1], ("user", user.Id));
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
