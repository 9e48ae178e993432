using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

/// <summary>The game's trophy and the leaderboard sample speak the SDK's language, as the notices beside them do, and their texts fit.</summary>
public sealed class SampleTextTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open();

    private static LocalizationManager Texts => LocalizationManager.Require();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("zh-Hans-CN")]
    [InlineData("ru-RU")]
    public void TheTrophyAndTheLeaderboardSampleSpeakTheChosenLanguage(string locale)
    {
        Texts.ChangeLanguage(new Locale(locale, locale, null));
        _host.Show("leaderboard-list");
        AssertSays(
            ["title", "Global", "Regional", "Friends", "Around me", "My high score", "Load avatars", "empty"],
            ["Leaderboards/Title", "Leaderboards/Global", "Leaderboards/Regional", "Friends/Title", "Leaderboards/Around me",
                "Leaderboards/My high score", "Leaderboards/Load avatars", "Samples/Nothing yet"]);
        Assert.Contains(Texts.GetText("Leaderboards/Hint"), Words("LeaderboardList"));

        _host.Show("game").Use("leaderboard");
        Assert.Equal([Texts.GetText("Wrenbo/Log in first"), Texts.GetText("Wrenbo/Log in hint"), Texts.GetText("UI/OK")], Words("login popup"));
        _host.Press(Key.Back);

        _host.SignIn(DemoUsers.Nova);
        _host.Service.Faults.Answer("/highscores", "[]");
        _host.Use("leaderboard");
        Assert.Equal([Texts.GetText("Wrenbo/Best flights"), Texts.GetText("Wrenbo/No flights"), Texts.GetText("UI/OK")], Words("board popup"));
        Assert.Empty(_host.OverflowingLabels());
    }

    /// <summary>The game's menu, the friends sample and the rewards sample speak it too, and their texts fit.</summary>
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("zh-Hans-CN")]
    [InlineData("de-DE")]
    public void TheGameMenuAndTheFriendsAndRewardsSamplesSpeakTheChosenLanguage(string locale)
    {
        Texts.ChangeLanguage(new Locale(locale, locale, null));
        _host.Show("game");
        AssertSays(["play", "flap hint"], ["Wrenbo/Play", "Wrenbo/Flap hint"]);
        Assert.Empty(_host.OverflowingLabels());

        _host.Show("friends");
        AssertSays(
            ["title", "Friends", "Requests", "Search", "Avatars", "note"],
            ["Friends/Title", "Friends/Title", "Friends/Requests", "Friends/Search tab", "Friends/Avatars", "Friends/Sign in first"]);
        Assert.Empty(_host.OverflowingLabels());

        _host.Show("rewards");
        AssertSays(["heading"], ["Rewards/Nothing loaded"]);
        Assert.Empty(_host.OverflowingLabels());
    }

    /// <summary>Each object shows the text of its term in the chosen language, which is not the English one.</summary>
    private static void AssertSays(string[] names, string[] terms)
    {
        Dictionary<string, string> english = LanguageItem.Load("Localization_en_US")!.texts;
        Assert.All(names.Zip(terms), pair =>
        {
            string shown = string.Join(' ', Words(pair.First));
            Assert.Equal(Texts.GetText(pair.Second), shown);
            Assert.NotEqual(english[pair.Second], shown);
        });
    }

    /// <summary>The texts of the shown labels of the object and under it, from the top.</summary>
    private static List<string> Words(string name) =>
        [.. Scene.Find(name)!.Descendants(includeInactive: false).OfType<Label>().Where(label => label.Text.Length > 0).Select(label => label.Text)];
}
