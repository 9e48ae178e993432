/*
 * Drives the window that scans the QR code of a box, with a picture file in place of the camera's
 * view. Scan writes the picture, opens one of the two variants of the window and answers the
 * camera prompt; the window's callbacks then add a product title or "failed" to the shared list of
 * outcomes. The tests advance the host's time and look at that list, the window, the requests sent
 * and the requested screen orientation.
 */
using Farwind.Demo.Service;
using Farwind.Platform.Video;

namespace Farwind.Sdk.Tests;

public sealed class ScanWindowTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);
    private readonly List<string> _outcomes = [];

    private static bool IsOpen => Scene.Find("instructions") is not null;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AValidCodeIsConfirmedForAMomentAndThenReported(bool regional)
    {
        Scan(BoxCodes.Sets[0].Code, regional);
        Assert.Equal(ScreenOrientation.Portrait, _host.Root.screenService.Requested.currentOrientation);

        _host.AdvanceUntil(() => Scene.Find("confirmation") is not null);
        // The confirmation delays the report by about a second and a half: nothing has been
        // reported after 1.4 seconds, but it has after 1.6.
        _host.Advance(1.4f);
        Assert.Empty(_outcomes);
        _host.Advance(0.2f);

        Assert.Equal((BoxCodes.Sets[0].Title, false), (Assert.Single(_outcomes), IsOpen));
        Assert.Equal(ScreenOrientation.AutoRotation, _host.Root.screenService.Requested.currentOrientation);
    }

    [Fact]
    public void ARefusedCodeClosesTheWindowWithoutConfirmation()
    {
        Scan("unknown");

        _host.AdvanceUntil(() => !IsOpen, seconds: 1);

        Assert.Equal(["failed"], _outcomes);
    }

    [Fact]
    public void WithoutACodeTheHintComesAfterFifteenSeconds()
    {
        Scan(code: null);
        _host.Advance(14.5f);
        Assert.StartsWith("Scan a TOVO QR code", _host.Read("instructions"));

        _host.Advance(0.6f);
        Assert.StartsWith("Be sure to aim", _host.Read("instructions"));
    }

    [Fact]
    public void AReplyAfterTheUserHasLeftIsIgnored()
    {
        // A window is shown underneath first, so that Back has somewhere to return to; its "edit
        // profile" button is checked at the end.
        _host.Ui.ShowWindow();
        _host.Step(5);
        // Stalling keeps the reply back until the fault is disposed. That makes sure the user
        // leaves after the request has been sent and before it is answered.
        Fault held = _host.Service.Faults.Stall("/redeem");
        Scan("unknown");
        _host.AdvanceUntil(() => held.Hits == 1);
        _host.Press(Key.Back);

        held.Dispose();
        _host.Step(3);

        Assert.Empty(_outcomes);
        Assert.True(_host.CanClick("edit profile"));
    }

    [Fact]
    public void ACodeFoundAfterTheCameraWasClosedIsDropped()
    {
        Scan("unknown");
        ProximityServiceManager view = _host.Find<ProximityServiceManager>("camera");
        // The camera must be running before it is closed, or the test would not show that a code
        // in view is dropped.
        _host.AdvanceUntil(() => view.IsReady);

        view.CloseCamera();
        _host.Advance(1);

        Assert.Empty(_host.Service.Requests.To("/redeem"));
    }

    [Fact]
    public void AFinalRefusalOfTheCameraPointsToTheSettings()
    {
        Scan("unknown", answer: "never");

        _host.AdvanceUntil(() => _host.CanClick("yes"));

        Assert.Equal("SETTINGS", _host.Read("yes"));
        Assert.False(_host.Find<ProximityServiceManager>("camera").IsPlaying);
    }

    [Fact]
    public void TheWindowPutsBackTheRotationThatItFoundAndLeavesTheSavedOneAlone()
    {
        ScreenService screen = _host.Root.screenService;
        // Caches the automatic rotation before locking another one. The window must return to the
        // lock without overwriting this cache, which the last lines restore to prove it.
        screen.CacheScreenOrientation();
        screen.LockOrientationTo(ScreenOrientation.LandscapeRight);
        ScreenService.ScreenOrientationStatus found = screen.Requested;

        Scan(code: null);
        _host.Press(Key.Back);

        Assert.Equal((found, ScreenOrientation.LandscapeRight), (screen.Requested, screen.CurrentOrientation));
        screen.RestoreCachedScreenOrientation();
        Assert.Equal(ScreenOrientation.AutoRotation, screen.Requested.currentOrientation);
    }

    private void Scan(string? code, bool regional = false, string answer = "allow")
    {
        DeviceCamera.Source = Path.Combine(_host.DataFolder, "box.png");
        // Without a code the picture is plain white, so the scan keeps running and finds nothing.
        // The file has to exist before the window opens the camera.
        File.WriteAllBytes(DeviceCamera.Source, code is null ? Texture.Solid(Colour.White, 64, 48).EncodePng() : QrPicture.Png(code));
        if (regional)
        {
            _host.Ui.ShowProductRegistrationWindowChina("install", product => _outcomes.Add(product.Title), () => _outcomes.Add("failed"));
        }
        else
        {
            _host.Ui.ShowProductRegistrationWindow(reply => _outcomes.Add(reply.ProductInfo!.Title), () => _outcomes.Add("failed"));
        }

        _host.Click(answer);
    }
}
