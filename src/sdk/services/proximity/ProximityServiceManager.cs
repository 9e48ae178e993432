using Farwind.Platform.Video;

namespace Corvel;

/// <summary>The camera view that reads QR codes. It sits on a <see cref="Picture"/> that has an <see cref="AspectFitter"/>.</summary>
public sealed partial class ProximityServiceManager : Component
{
    private const float SecondsBetweenDecodes = 0.2f;
    private const float SecondsAfterResult = 2;

    private readonly Reader _reader = new();
    private Action<ZXing.Result>? _onDecodeCallback;
    private CameraStream? _camera;
    private TimedSequence? _scanEnumerator;

    /// <summary>Null while the camera is closed, and cancelled during the pause after a result.</summary>
    private CancellationTokenSource? _scan;

    private bool _decodeInProgress;
    private float _nextDecodeTime;

    /// <summary>Whether the camera has delivered a picture.</summary>
    public bool IsReady { get; private set; }

    public bool IsPlaying => _camera is { IsPlaying: true };

    /// <param name="onDecode">Called on the frame thread.</param>
    public void ScanCode(Action<ZXing.Result>? onDecode) => _onDecodeCallback = onDecode;

    public void OpenCamera()
    {
        _scan = new CancellationTokenSource();
        AskForPermission();
    }

    /// <summary>The last picture stays in view.</summary>
    public void CloseCamera()
    {
        _scan = null;
        _scanEnumerator?.Stop();
        _camera?.Stop();
        _camera = null;
        IsReady = false;
    }

    protected override void OnDisabled()
    {
        CloseCamera();
        Owner.Require<Picture>().Texture = null;
    }

    protected override void OnFrame()
    {
        if (_camera is not { IsPlaying: true } camera)
        {
            return;
        }

        if (camera.HasNewPicture)
        {
            IsReady = true;
            Owner.Require<Picture>().Texture = camera.Texture;
            Owner.Require<AspectFitter>().Ratio = (float)camera.Width / camera.Height;
        }

        if (IsReady && !_decodeInProgress && Clock.UnscaledNow >= _nextDecodeTime && _scan is { IsCancellationRequested: false } scan)
        {
            _decodeInProgress = true;
            _nextDecodeTime = Clock.UnscaledNow + SecondsBetweenDecodes;
            _reader.SetData(camera.Texture.Bytes.ToArray(), camera.Width, camera.Height);
            _reader.Scan(result => ThreadDispatcher.RunOnMainThread(() => OnTaskFinished(scan, result)), scan.Token);
        }
    }

    private void StartCamera()
    {
        // The view may have been closed while the user was being asked.
        if (_scan is not null && !IsPlaying && DeviceCamera.Devices is [var first, ..] devices)
        {
            _camera = new CameraStream(devices.FirstOrDefault(device => !device.IsFrontFacing) ?? first);
            _camera.Play();
        }
    }

    private void OnTaskFinished(CancellationTokenSource scan, ZXing.Result? result)
    {
        _decodeInProgress = false;
        if (result is null || scan != _scan)
        {
            return;
        }

        scan.Cancel();
        _scanEnumerator?.Stop();
        _scanEnumerator = Run(WaitForTaskToFinish());
        _onDecodeCallback?.Invoke(result);
    }

    private IEnumerable<Wait> WaitForTaskToFinish()
    {
        yield return Wait.Seconds(SecondsAfterResult);
        _scan = new CancellationTokenSource();
    }
}
