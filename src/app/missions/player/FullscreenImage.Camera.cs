using TOVO.Core.Native;

namespace Farwind.App;

// The camera step and the photo's preview.
public sealed partial class FullscreenImage
{
    private const float PermissionSeconds = 10;

    private readonly PermissionsBridge _permissions = new();
    private CameraStream? webCamTexture;
    private Texture? photo;
    private bool cameraActive;

    // The number of the run's photo once it has been saved, and counted.
    private int? _photoNumber;
    private TimedSequence? _cameraStart;

    /// <summary>Shown while the permission is awaited.</summary>
    public required SceneObject CameraWait { get; init; }

    public required CameraPanel panelWithCameraView { get; init; }

    public required CameraPanel panelWithPhotoPreview { get; init; }

    public bool IsCameraRunning => webCamTexture is { IsPlaying: true };

    public void onTakePhotoPressed() => GoToNextStep();

    /// <summary>The photo counts as soon as its file is whole, and saving again in the same run replaces that file.</summary>
    public void SavePhoto()
    {
        if (photo is null)
        {
            GoToNextStep();
            return;
        }

        // A photo that cannot be saved stays in view, for another try.
        int number = _photoNumber ?? Album.NewPhotoNumber();
        if (SaveNotice.Try(() => AtomicFile.WriteAllBytes(Album.PhotoPath(number), photo.EncodePng())))
        {
            if (_photoNumber is null)
            {
                Album.CountRun(number);
                _photoNumber = number;
            }

            GoToNextStep();
        }
    }

    /// <summary>Replaces an earlier wait, or both would end at the badge and count the run twice.</summary>
    private void initCamera()
    {
        _cameraStart?.Stop();
        _cameraStart = Run(StartCamera());
    }

    private IEnumerable<Wait> StartCamera()
    {
        if (!IsCameraAllowed())
        {
            CameraWait.SetActive(true);
            _permissions.RequestCameraPermission(null, null, null);
            try
            {
                for (float waited = 0; !IsCameraAllowed() && waited < PermissionSeconds; waited += Clock.Delta)
                {
                    yield return Wait.Frame;
                }
            }
            finally
            {
                // A question left open over the badge would take an Allow that no camera follows.
                _permissions.CancelCameraPermissionRequest();
            }
        }

        if (!IsCameraAllowed() || DeviceCamera.Devices is not [var first, ..] devices)
        {
            GoToStep(mission.steps.Count - 1);
            yield break;
        }

        StopCamera();
        webCamTexture = new CameraStream(devices.FirstOrDefault(device => !device.IsFrontFacing) ?? first, Display.Height, Display.Height);
        CameraWait.SetActive(false);
        panelWithCameraView.View.Texture = webCamTexture.Texture;
        panelWithCameraView.Root.SetActive(true);
        webCamTexture.Play();
        cameraActive = true;
    }

    /// <summary>A wait left running would lead to the badge from whatever step the child has gone back to.</summary>
    private void LeaveCamera()
    {
        _cameraStart?.Stop();
        StopCamera();
    }

    private bool IsCameraAllowed()
    {
        bool granted = false;
        _permissions.CheckCameraPermissions(() => granted = true, onFailed: null);
        return granted;
    }

    private void AdjustLiveView()
    {
        if (cameraActive && webCamTexture is { } stream)
        {
            panelWithCameraView.View.LocalScale = new Vector3(1, stream.IsMirroredVertically ? -1 : 1, 1);
            panelWithCameraView.View.LocalEulerAngles = new Vector3(0, 0, -stream.RotationAngle);
            panelWithCameraView.Fitter.Ratio = (float)stream.Width / stream.Height;
        }
    }

    /// <param name="capture">False when the child has come back to the preview, and has not aimed the camera.</param>
    private IEnumerable<Wait> TakePhoto(bool capture)
    {
        if (capture)
        {
            yield return Wait.EndOfFrame;
            photo = webCamTexture?.Texture.Copy();
        }

        cameraActive = false;
        panelWithCameraView.Root.SetActive(false);
        panelWithPhotoPreview.View.Texture = photo;
        panelWithPhotoPreview.Fitter.Ratio = panelWithCameraView.Fitter.Ratio;
        panelWithPhotoPreview.Root.SetActive(true);
    }

    private void StopCamera()
    {
        webCamTexture?.Stop();
        cameraActive = false;
    }
}
