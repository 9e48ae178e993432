/*
 * Checks what the tracker hands to its TrackCustomEvent listeners. The constructor flattens each
 * event into one line, the name followed by key=value pairs, so the tests compare plain strings in
 * _events. One test covers the one-time flags, the other how recorded asset errors are packed into
 * a message.
 */
using Farwind.Demo.Content;
using static MEVRA.TrackingMEVRA;

namespace Farwind.Experience.Tests;

public sealed class TrackingTests
{
    private readonly TrackingMEVRA _tracking = new();
    private readonly List<string> _events = [];

    public TrackingTests() => _tracking.TrackCustomEvent += (name, values) =>
        _events.Add($"{name} {string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"))}");

    [Fact]
    public void ASwitchIsReportedOnceAfterEachReset()
    {
        using var app = ExperienceHost.Start(settings => settings.FullscreenEopDefaultOn = false);
        app.OpenPath(DemoProducts.Lander);
        app.Host.AdvanceUntil(() => app.Player.CurrentStep == 0);

        // This call adds no event, because the switch already counts as reported once the path is
        // open. The static reset lets exactly one more through.
        _tracking.TrackCustomSoundEffect(true);
        ResetOneTimeFlags();
        _tracking.TrackCustomSoundEffect(false);
        _tracking.TrackCustomSoundEffect(true);

        Assert.Equal(["mevra-sound_effect_set product_number=88101 model_name=Moon Hopper path_name=Lander step_number=1 state=false"], _events);
    }

    [Fact]
    public void IssuesArePackedByKindReportedOnceAndCutToTheLimit()
    {
        _tracking.StoreMissingError(DATA_ISSUES_TYPE.CUSTOM, "note");
        _tracking.TrackCustomMissingAsset("1", "m", "p");
        // A custom note alone sends nothing, but it is kept and appears in the next report as
        // Cnote.
        Assert.Empty(_events);

        _tracking.RecordMissingAssetError(typeof(XmlAsset), new AssetArgs { Queries = new() { ["ProductNumber"] = "77" } });
        _tracking.RecordMissingAssetError(typeof(TextureAsset), new AssetArgs { ID = "ignored" });
        _tracking.RecordMissingAssetError(typeof(BrickGeometryAsset), new AssetArgs { ID = "11" });
        _tracking.TrackCustomMissingAsset("1", "m", "p");
        _tracking.TrackCustomMissingAsset("1", "m", "p");
        Assert.Equal(["mevra-brickfilemissing product_number=1 model_name=m path_name=p debug_message=3_errors,Cnote,B11,V77"], _events);

        for (int count = 0; count < 100; count++)
        {
            _tracking.RecordWrongAssetError(typeof(StickerSheetAsset), new AssetArgs { ID = "0123456789" });
        }

        _tracking.TrackCustomWrongAssetData("1", "m", "p");
        // The count stays at 100 while the list is cut to whole entries: 11 characters of prefix
        // plus 239 for twenty entries make 250, and another would make 262.
        Assert.EndsWith("=100_errors," + string.Join(',', Enumerable.Repeat("S0123456789", 20)), _events[1], StringComparison.Ordinal);
    }
}
