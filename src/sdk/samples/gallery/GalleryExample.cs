/*
 * Captures the screen when the upload button is pressed, writes it to a file and sends it to the
 * gallery. The press settles the tag and waits for a signed-in user; Upload then creates a
 * promise, starts the TakeScreenshot coroutine that settles it, and sends the PNG bytes once it
 * resolves.
 */
namespace Tovo.Example;

/// <summary>Uploads a screenshot to the gallery, and keeps a copy of it as a file.</summary>
public sealed class GalleryExample : Component
{
    public required Button UploadButton { get; init; }

    public required InputField TagField { get; init; }

    protected override void OnCreated() => UploadButton.Clicked.Add(OnUploadPressed);

    private static IEnumerable<Wait> TakeScreenshot(Promise<byte[]> screenshot)
    {
        yield return Wait.EndOfFrame;
        try
        {
            byte[] png = Gpu.CaptureScreen().EncodePng();
            // The file is written before the promise resolves, so an I/O or access error here
            // rejects it and nothing is uploaded.
            AtomicFile.WriteAllBytes(Path.GetFullPath(DataFolder + "/../Screenshot.png"), png);
            screenshot.Resolve(png);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            screenshot.Reject(error);
        }
    }

    private void OnUploadPressed()
    {
        // An empty field falls back to the catalogue's tag at index 0. The tag is read at the
        // press, so typing during sign-in does not change it.
        string? tag = TagField.Text.Length > 0 ? TagField.Text : TovoRoot.Require().resourcesManager.GalleryTags.GetGuidByIndex(0);
        TovoRoot.Require().tovoidService.WhenSignedIn(() => Upload(tag), LogLoginFailed);
    }

    private void Upload(string? tag)
    {
        var screenshot = new Promise<byte[]>();
        screenshot.Done(
            png => TovoRoot.Require().galleryService.UploadPicture(
                "TestAlbum", tag, "TestDescription", png, succeeded => DebugLog.Info(succeeded ? "The screenshot was uploaded." : "The screenshot could not be uploaded.")),
            Ignore);
        Run(TakeScreenshot(screenshot));
    }
}
