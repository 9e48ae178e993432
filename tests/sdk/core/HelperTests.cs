/*
 * Checks small SDK helpers one at a time, each through its visible result: cache lifetimes,
 * version parsing, epoch rounding, dictionary storage, aspect fitting, legal text visibility,
 * scroll bars and cleaned service text. The pure helpers are called directly. Those that depend on
 * layout or focus get a TestHost, a scene built by hand and some frames to run before the result
 * is read.
 */
using Newtonsoft.Json;

namespace Farwind.Sdk.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The directive name is matched by case, so "Max-Age=60" gives 0. A number too large for an
    /// int also gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("public, max-age=3600", 3600)]
    [InlineData("Max-Age=60", 0)]
    [InlineData("max-age=99999999999", 0)]
    [InlineData(null, 0)]
    public void OnlyAReadableMaxAgeGivesALifetime(string? cacheControl, int seconds) =>
        Assert.Equal(seconds, HTTPCacheItem.GetTimeToLiveFromCacheControl(cacheControl));

    [Theory]
    [InlineData("2", "Unexpected token or value when parsing version. Token: Integer, Value: 2")]
    [InlineData("\"1.x\"", "Error parsing version string: 1.x")]
    public void WhatIsNoVersionIsRefused(string json, string message) => Assert.Equal(
        message, Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Version>(json, new VersionConverter())).Message);

    /// <summary>
    /// Rounding halves away from zero would give 1 and 2, and truncating 0 and 1; only half-to-even
    /// gives 0 and 2.
    /// </summary>
    [Fact]
    public void EpochSecondsRoundHalvesToEven() =>
        Assert.Equal((0, 2), (DateTime.UnixEpoch.AddSeconds(0.5).ToEpoch(), DateTime.UnixEpoch.AddSeconds(1.5).ToEpoch()));

    [Fact]
    public void AStoredDictionaryComesBackOrSaysWhyNot()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        map.BeforeStoring();
        // Clearing the map must leave the stored key and value lists alone, because AfterLoading
        // rebuilds the entries from them.
        map.Clear();
        map.AfterLoading();
        Assert.Equal(2, map["b"]);

        map.keys.Add("c");
        Assert.Contains("3 keys and 2 values", Assert.Throws<InvalidOperationException>(map.AfterLoading).Message);
    }

    [Fact]
    public void AnElementIsFittedToItsRatioAfterAMoment()
    {
        using var app = TestHost.Start();
        // The width is the limit here: 500 * 9 / 16 = 281.25, well within the 1000 available.
        Scene.Add(new Element { new Element { new FitToAspectRatio(new Vector2(16, 9)) }.As(out Element fitted) }.Sized(500, 1000));

        app.Advance(0.25f);

        Assert.Equal(new Vector2(500, 281.25f), fitted.Size);
    }

    /// <summary>
    /// The band runs from y = -100 to 0, and a section hangs down from its top. Top -50 with height
    /// 50 covers -100 to -50 and counts. Tops of 50 and -100 only touch an edge of the band, which
    /// is no overlap.
    /// </summary>
    [Theory]
    [InlineData(0, 50, true)]
    [InlineData(-50, 50, true)]
    [InlineData(0, 100, true)]
    [InlineData(50, 50, false)]
    [InlineData(-100, 50, false)]
    public void ALegalSectionIsVisibleWheneverItOverlapsTheBand(float top, float height, bool visible)
    {
        Element section = new Element().Sized(10, height).Pivoted(Anchor.Top);
        section.LocalPosition = new Vector3(0, top, 0);

        Assert.Equal(visible, DetailedPolicyPanel.IsTextVisible(new Rect(0, -100, 10, 100), section));
    }

    /// <summary>
    /// Row 1 of the seven already puts the bar at 1 and row 6 at 0. On Android the bar keeps the
    /// 0.5 it was given.
    /// </summary>
    [Theory]
    [InlineData(PlatformName.tvOS, 1, 1)]
    [InlineData(PlatformName.tvOS, 6, 0)]
    [InlineData(PlatformName.Android, 6, 0.5f)]
    public void AFocusedRowMovesItsScrollBarOnlyUnderARemoteControl(PlatformName platform, int focused, float value)
    {
        using var app = TestHost.Start();
        HostPlatform.Current = platform;
        var bar = new ScrollBar("bar") { Value = 0.5f };
        Button[] rows = [.. Enumerable.Range(0, 7).Select(index => new Button($"row {index}") { new OnSelectNavigation(bar) })];
        Scene.Add(new Canvas { new Element("list") { rows }, bar });

        Focus.Set(rows[focused]);
        app.Step();

        Assert.Equal(value, bar.Value);
    }

    /// <summary>Text from a service keeps what a font draws; escapes that a terminal would read, and other controls, go.</summary>
    [Theory]
    [InlineData("Nova", "Nova")]
    [InlineData("No\u0000va\u0007\u007F\u009B", "Nova")]
    [InlineData("\u001B[1;31mNova\u001B[0m", "Nova")]
    [InlineData("\u001B]0;a window title\u0007Nova\u001B]8;;https://farwind.test/\u001B\\ Star", "Nova Star")]
    [InlineData("Nova\u001B", "Nova")]
    [InlineData("Nova\u001B[12", "Nova")]
    [InlineData("Nova\u001BcStar", "NovaStar")]
    [InlineData("Nova\r\n\tStar\nLuna", "Nova Star Luna")]
    [InlineData("Nova 🚀 Ünïcødé ロケット", "Nova 🚀 Ünïcødé ロケット")]
    [InlineData("Nova\tSpace\n", "Nova Space")]
    [InlineData("Nova half a pair", "Nova")]
    [InlineData(null, "")]
    public void ServiceTextKeepsWhatCanBeDrawn(string? sent, string shown) =>
        Assert.Equal(shown, ServiceText.Printable(sent?.Replace(" half a pair", "\uD83D", StringComparison.Ordinal)));
}
