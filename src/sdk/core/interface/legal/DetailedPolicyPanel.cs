namespace Corvel;

/// <summary>One legal document. Its sections are measured once; after that only those near the view hold their text.</summary>
public sealed class DetailedPolicyPanel : UiStackableElement
{
    /// <summary>The share of the document that an arrow key scrolls in a frame.</summary>
    private const float SCROLL_STEP = 0.025f;

    private const float MeasureSeconds = 0.2f;
    private const float BandMargin = 10;

    private readonly List<Label> _texts = [];
    private List<string> _textsList = [];
    private ScreenService? _screenService;

    public required Button BackButton { get; init; }

    public required Label Title { get; init; }

    public required Picture PolicyIcon { get; init; }

    public required ScrollView ScrollView { get; init; }

    /// <summary>A label with its pivot at the top and a <see cref="SizeFitter"/>.</summary>
    public required Template<Label> SectionTemplate { get; init; }

    /// <summary>Shown by a section's link that did not open.</summary>
    public required LinkNotice LinkNotice { get; init; }

    private Element Content => ScrollView.Content;

    /// <param name="band">In the content's coordinates, like the label, whose pivot is at its top.</param>
    public static bool IsTextVisible(Rect band, Element label) =>
        label.LocalPosition.Y > band.Y && label.LocalPosition.Y - label.Height < band.Top;

    public void Open(PolicyType policyType, bool splitIntoMultipleTexts)
    {
        Open();
        LinkNotice.Close();
        ScrollView.VerticalPosition = 1;
        LocalizationManager localization = LocalizationManager.Require();
        Title.Text = localization.GetPolicyTitle(policyType);
        PolicyIcon.Artwork = SdkArt.Policies[(int)policyType];
        _textsList = splitIntoMultipleTexts ? localization.GetPolicySections(policyType) : localization.GetPolicyBody(policyType);
        while (_texts.Count < _textsList.Count)
        {
            _texts.Add(SectionTemplate.Create(Content));
        }

        SetAllTexts();
    }

    /// <summary>Escape closes the notice over the document first.</summary>
    public override void Back()
    {
        if (LinkNotice.Owner.ActiveSelf)
        {
            LinkNotice.Close();
        }
        else
        {
            base.Back();
        }
    }

    public void ScrollDown() => ScrollView.VerticalPosition = Maths.Clamp01(ScrollView.VerticalPosition - SCROLL_STEP);

    public void ScrollUp() => ScrollView.VerticalPosition = Maths.Clamp01(ScrollView.VerticalPosition + SCROLL_STEP);

    protected override void OnCreated()
    {
        _screenService = TovoRoot.Require().screenService;
        BackButton.Clicked.Add(Close);
        RemoteControl.HideHighlightOffTv(BackButton);
    }

    protected override void OnEnabled()
    {
        _screenService?.OnOrientationChangedEvent += SetAllTexts;
        RemoteControl.FocusColumn(BackButton);

        // Hiding the whole window in the middle of measuring would otherwise leave the text invisible.
        if (_texts.Exists(label => label.Alpha == 0))
        {
            SetAllTexts();
        }
    }

    protected override void OnDisabled() => _screenService?.OnOrientationChangedEvent -= SetAllTexts;

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.Down))
        {
            ScrollDown();
        }

        if (Input.IsHeld(Key.Up))
        {
            ScrollUp();
        }
    }

    private void SetAllTexts()
    {
        foreach ((int index, Label label) in _texts.Index())
        {
            label.Text = _textsList.ElementAtOrDefault(index);
            label.Alpha = 0;
            label.SetActive(index < _textsList.Count);
        }

        StopSequences();
        Run(SetContentSize());
    }

    private IEnumerable<Wait> SetContentSize()
    {
        float position = ScrollView.VerticalPosition;
        ScrollView.Scrolled.Remove(OnContentMoved);
        _texts.ForEach(label => label.Require<SizeFitter>().Enabled = true);
        yield return Wait.Seconds(MeasureSeconds);

        Content.Height = Content.PreferredHeight;
        Content.RefreshLayout();
        foreach (Label label in _texts)
        {
            label.Require<SizeFitter>().Enabled = false;
            label.Alpha = 1;
        }

        ScrollView.VerticalPosition = position;
        FrameLoop.Wake();
        yield return Wait.EndOfFrame;

        OnContentMoved(Vector2.Zero);
        ScrollView.Scrolled.Add(OnContentMoved);
    }

    private void OnContentMoved(Vector2 position)
    {
        float height = ScrollView.Height + (2 * BandMargin);
        var band = new Rect(0, BandMargin - Content.AnchoredPosition.Y - height, ScrollView.Width, height);
        foreach ((int index, Label label) in _texts.Index())
        {
            label.Text = IsTextVisible(band, label) ? _textsList.ElementAtOrDefault(index) : "";
        }
    }
}
