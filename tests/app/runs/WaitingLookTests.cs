using System.Numerics;
using Farwind.Launcher;
using Farwind.Platform.Interface;
using Microsoft.Data.Sqlite;

namespace Farwind.App.Tests;

/// <summary>What a start shows while another program holds the file that it has to read first.</summary>
public sealed class WaitingLookTests
{
    /// <summary>
    /// A sample and the game say that they load in the device's language, as the stored one cannot be read yet, and a rocket circles
    /// so that the wait is seen to go on.
    /// </summary>
    [Theory]
    [InlineData("friends", "de-DE", "Wird geladen…")]
    [InlineData("rewards", "ja-JP", "よみこみちゅう…")]
    [InlineData("game", "ja_JP.UTF-8", "よみこみちゅう…")]
    [InlineData("game", "zh-Hans-CN", "加载中…")]
    [InlineData("leaderboard-list", "C", "Loading…")]
    public void ASampleThatWaitsForAHeldFileMovesAndSpeaksTheDevicesLanguage(string screen, string locale, string loading)
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Screen = screen, Locale = locale });
        app.WaitForStoredWrites();
        SqliteConnection? other = null;
        app.StartAgainAt(screen, betweenRuns: () => other = app.HoldStoredSettings());
        using (other)
        {
            app.Step(2);
            Assert.Equal(loading, Scene.FindAll<Label>().Single(label => label.Name == "loading").Text);
            var rocket = (Element)Scene.Find("rocket").Must();
            Vector2 before = rocket.WorldRect.Centre;
            app.Advance(0.5f);
            Assert.NotEqual(before, rocket.WorldRect.Centre);
        }
    }
}
