/*
 * Changes the stored state in a loop that ends only when the process is killed or an expectation
 * fails. Live picks Step or Photograph; both print a Stands line, then a Begins line with the
 * coming state, and then complete the change. After "stands 3" and "begins 4", the stored step is
 * one of these two.
 */
using System.Globalization;
using Farwind.App.Tests;
using Newtonsoft.Json.Linq;

namespace Farwind.Soak;

/// <summary>
/// The app that gets killed. It steps through a path, or takes and deletes photos, without end. Before each change it says what the
/// stored state is about to be, and afterwards that it is so.
/// </summary>
internal static class Victim
{
    public const string Command = "victim";
    public const string Steps = "steps";
    public const string Photos = "photos";
    public const string Begins = "begins ";
    public const string Stands = "stands ";

    /// <param name="words">What to do, a seed, and the data folder.</param>
    public static void Live(string[] words)
    {
        var random = new Random(int.Parse(words[1], CultureInfo.InvariantCulture));
        using var child = new Child(dataFolder: words[2]);
        if (words[0] == Steps)
        {
            Step(child, random);
        }
        else
        {
            Photograph(child, random);
        }
    }

    private static void Step(Child child, Random random)
    {
        child.Expect(Outcome.Done, child.OpenPath(Child.SmallSet), "Opening the path");
        child.Expect(Outcome.Done, child.FinishStep(), "The first step");
        while (true)
        {
            int step = Child.Player.CurrentStep;
            Console.WriteLine($"{Stands}{step}");
            // With ten steps, 0 goes on and 8 turns back, so 9 is not reached; in between, three
            // draws of four go on.
            bool goesOn = step == 0 || (step < Child.Player.StepCount - 2 && random.Next(4) > 0);
            Console.WriteLine($"{Begins}{(goesOn ? step + 1 : step - 1)}");
            child.Expect(Outcome.Done, child.Turn(goesOn ? "next" : "previous"), "A step");
        }
    }

    private static void Photograph(Child child, Random random)
    {
        TestApp app = child.App;
        app.EditMission(screens => screens.Where(screen => screen["camera"] is null && screen["badge"] is null).ToList().ForEach(Drop));
        // Mirrors the stored photos, oldest first. It starts empty, so the data folder must hold
        // none yet.
        List<string> album = [];
        while (true)
        {
            Console.WriteLine(Stands + string.Join(',', album));
            child.GoHome();
            if (album.Count > 2 && random.Next(2) == 0)
            {
                child.Expect(Outcome.Done, child.OpenReport(), "Opening the report");
                child.AskToDeleteAPhoto();
                // The album changes before the click, because the Begins line prints the state to
                // come.
                album.RemoveAt(0);
                Change("confirm delete");
            }
            else
            {
                child.Expect(Outcome.Done, child.PlayMissionUntil(() => app.CanClick("save photo")), "Taking a photo");
                album.Add(Child.Fingerprint(app.PictureOf("camera picture")));
                Change("save photo");
            }
        }

        static void Drop(JToken screen) => screen.Remove();

        void Change(string button)
        {
            // The line is printed between press and release, so it is out before the click is
            // complete. After MouseUp the loop prints Stands without waiting, so the change must
            // be stored by then.
            app.MouseDown(app.PointOn(app.Find(button)));
            Console.WriteLine(Begins + string.Join(',', album));
            app.MouseUp();
        }
    }
}
