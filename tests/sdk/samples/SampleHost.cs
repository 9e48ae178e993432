using Farwind.Demo.Service;
using Tovo.Example;

namespace Farwind.Sdk.Tests;

/// <summary>Opens samples and works them as a developer would.</summary>
internal static class SampleHost
{
    /// <summary>The texts of the active labels of that name, from the top.</summary>
    public static List<string> Texts(string name) => [.. Scene.FindAll<Label>().Where(label => label.Name == name).Select(label => label.Text)];

    extension(CoreHost host)
    {
        public CoreHost Show(string sample)
        {
            SampleScreens.All.Single(known => known.Name == sample).Open();
            host.WaitForStoredRead();
            host.Step(6);
            return host;
        }

        public int CountRequests(string method, string fragment) =>
            host.Service.Requests.Count(request => request.Method == method && request.Target.Contains(fragment));

        /// <summary>Clicks, and gives a short chain of requests the frames that it needs.</summary>
        public void Use(string control)
        {
            host.Click(control);
            host.Step(12);
        }

        /// <summary>Clicks and waits for a new log line that holds the text.</summary>
        public void Expect(string control, string line)
        {
            int before = host.Log.Count;
            host.Click(control);
            host.AdvanceUntil(() => host.Log.Skip(before).Any(message => message.Contains(line)), seconds: 2, description: line);
        }

        public void ExpectError(string control, string line)
        {
            host.AllowError(line);
            host.Expect(control, line);
        }

        /// <summary>Signs in on the page that the screen has just opened.</summary>
        public void AnswerLogin(Account user)
        {
            host.Choose(user);
            host.AdvanceUntil(() => host.SignInService.IsAuthenticated);
            host.Step(12);
        }
    }
}
