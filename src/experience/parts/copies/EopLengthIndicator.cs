namespace MEVRA;

/// <summary>The number in a circle that tells how many studs long an axle or the like is.</summary>
public sealed class EopLengthIndicator : Component
{
    /// <summary>Every circle is made to fit this, so that all have one size.</summary>
    private const string WidestText = "0.0";

    private static int nextString;

    private StepBrickEop? _stepBrickEop;
    private string? _txt;

    static EopLengthIndicator() => AppRun.Ended += () => nextString = 0;

    public required SpriteRenderer circleSprite { get; init; }

    public required WorldLabel lengthLabel { get; init; }

    /// <summary>Gives every part a label, taking <see cref="testStrings"/> in turn.</summary>
    public bool test { get; init; }

    public IReadOnlyList<string> testStrings { get; init; } = ["5", "10", "5,5"];

    public void Setup(StepBrickEop view, float cameraAngle)
    {
        _stepBrickEop = view;
        _txt = test ? testStrings[nextString++ % testStrings.Count] : view.StepBrick.Must().SizeIndicator;
        Owner.EulerAngles = new Vector3(cameraAngle, 0, 0);
        Show();
    }

    public void Show() => Owner.SetActive(!string.IsNullOrEmpty(_txt));

    public void Hide() => Owner.SetActive(false);

    public void SetFontSize(float fontSize)
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        (lengthLabel.FontSize, lengthLabel.Text) = (0.6f * fontSize, WidestText);
        Vector2 fit = lengthLabel.TextBounds.Size.XY() / circleSprite.Size;
        circleSprite.Owner.LocalScale = new Vector3(1.4f * Math.Max(fit.X, fit.Y));
        lengthLabel.Text = _txt ?? "";
        Vector3 besideTop = _stepBrickEop.Must().StepBrick.Must().GetBrickBounds().Max + new Vector3(0.1f, 0, 0);
        Owner.Position = besideTop + (circleSprite.Bounds.Extents * new Vector3(1, -1, -1));
    }

    protected override void OnCreated() => Hide();
}
