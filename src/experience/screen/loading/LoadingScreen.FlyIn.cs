namespace MEVRA;

public sealed partial class LoadingScreen
{
    private static readonly Vector2 s_middle = new(0.5f);

    private bool _runningPreloadAnimation;
    private bool _preloadingDone;
    private float _pathImageScale = 1;

    public Curve loadingAnimationCurve { get; init; } = Curve.EaseInOut;

    public Curve colorAnimationCurve { get; init; } = Curve.EaseInOut;

    /// <summary>Seconds for the fly-in, the way back and the closing fade.</summary>
    public float floatLoadImageTime { get; init; } = 0.7f;

    /// <summary>The share of the screen's width and height that the enlarged picture may fill.</summary>
    public float pathImageScreenResScaleFactor { get; init; } = 0.85f;

    public float pathImageMaximumScale { get; init; } = 3;

    /// <summary>The extents of what is not transparent in a picture.</summary>
    /// <param name="pivot">Their middle, in fractions of the picture.</param>
    /// <returns>The first and last column, and the lowest and highest row mapped onto <paramref name="rectVerticalSize"/>.</returns>
    public static (Vector2 Horizontal, Vector2 Vertical) GetRealImageRect(Texture texture, float rectVerticalSize, out Vector2 pivot)
    {
        ReadOnlySpan<byte> rgba = texture.Bytes;
        var size = new Vector2(texture.Width, texture.Height);
        (Vector2 min, Vector2 max) = (size, Vector2.Zero);
        for (int pixel = 0; pixel < rgba.Length / 4; pixel++)
        {
            if (rgba[(pixel * 4) + 3] != 0)
            {
                (int row, int column) = Math.DivRem(pixel, texture.Width);
                (min, max) = (Vector2.Min(min, new Vector2(column, row)), Vector2.Max(max, new Vector2(column, row)));
            }
        }

        min = Vector2.Min(min, max);
        pivot = (min + max) / 2 / size;
        return (new Vector2(min.X, max.X), Vector2.Truncate(new Vector2(min.Y, max.Y) * rectVerticalSize / size.Y));
    }

    /// <summary>The bar's slide-in calls this when it has arrived.</summary>
    public void PreloadingDone() => _preloadingDone = true;

    /// <summary>Flies a picture from a point of the screen to the middle, where it grows. The caller runs the sequence.</summary>
    public IEnumerable<Wait> ShowPreloadingAnimation(Artwork pathSprite, Vector2 imageSize, Vector2 startPosition)
    {
        ShowLoadingScreen(null, showAppLogo: false, showBackButton: false, resetAnimation: false);
        PlaceBar(loadingProgressBarPos);
        _runningPreloadAnimation = true;
        _canShowKickOffScreenAnimation = false;
        pelloCollider.CollisionEvent -= Collider_TriggerHitEvent;

        loadPathImage.SetActive(true);
        Canvas.RefreshAll();
        loadingBackgroundImage.Colour = Colour.White;
        loadingBackgroundImage.SetActive(true);
        loadPathImage.Artwork = pathSprite;
        loadPathImage.Size = Vector2.Abs(imageSize);

        Vector2 visible = VisibleSize(pathSprite, imageSize.Y, out Vector2 pivot) * loadPathImage.Canvas!.ScaleFactor;
        Vector2 fitting = pathImageScreenResScaleFactor * Display.Size / visible;
        _pathImageScale = Maths.Clamp(Math.Min(fitting.X, fitting.Y), 1, pathImageMaximumScale);
        _preloadingDone = false;
        Trigger(s_slideInLoading);

        foreach (float t in Fractions())
        {
            loadingBackgroundImage.Alpha = colorAnimationCurve.Evaluate(t);
            loadPathImage.LocalScale = new Vector3(Maths.Lerp(1, _pathImageScale, t));
            loadPathImage.Pivot = Maths.Lerp(s_middle, pivot, t);
            loadPathImage.Position = Maths.Lerp(startPosition, Display.Size / 2, loadingAnimationCurve.Evaluate(t)).WithZ();
            yield return Wait.Frame;
        }

        yield return Wait.Until(() => _preloadingDone);
        _runningPreloadAnimation = false;
    }

    /// <summary>Undoes a fly-in. The caller runs the sequence; stopping it skips to its end.</summary>
    /// <param name="action">Runs once: when the picture has landed, or at the start if it does not move.</param>
    public IEnumerable<Wait> ShowBackFromLoading(Vector2 targetPosition, bool moveLoadingImage, Action? action)
    {
        StopSequences();
        Lock(InputManager.Zone.ALL);
        loadPathImage.SetActive(moveLoadingImage);
        startingBackgroundImage.SetActive(false);
        loadingBackgroundImage.Alpha = 1;
        progressSlider.SetActive(false);
        try
        {
            if (!moveLoadingImage)
            {
                action?.Invoke();
            }

            yield return Wait.Frame;
            (Vector2 start, Vector2 pivot) = (loadPathImage.Position.XY(), loadPathImage.Pivot);
            foreach (float t in Fractions())
            {
                loadingBackgroundImage.Alpha = 1 - colorAnimationCurve.Evaluate(t);
                loadPathImage.LocalScale = new Vector3(Maths.Lerp(_pathImageScale, 1, t));
                loadPathImage.Pivot = Maths.Lerp(pivot, s_middle, t);
                loadPathImage.Position = Maths.Lerp(start, targetPosition, loadingAnimationCurve.Evaluate(t)).WithZ();
                yield return Wait.Frame;
            }
        }
        finally
        {
            if (moveLoadingImage)
            {
                action?.Invoke();
            }

            CloseLoadingScreen(force: false);
            Lock(InputManager.Zone.NONE);
        }
    }

    private static Vector2 VisibleSize(Artwork picture, float height, out Vector2 pivot)
    {
        if (picture.Texture is not Texture texture)
        {
            pivot = s_middle;
            return picture.Size;
        }

        (Vector2 horizontal, Vector2 vertical) = GetRealImageRect(texture, height, out pivot);
        return new Vector2(horizontal.Y - horizontal.X, vertical.Y - vertical.X);
    }
}
