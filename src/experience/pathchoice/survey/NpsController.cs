using Farwind.Platform.Network;
using Farwind.Platform.Video;

namespace MEVRA;

/// <summary>The survey panel: a clip, a page that sends for a grown-up, and the gate before the survey's address.</summary>
public sealed class NpsController : Component
{
    private const string ClipPrefix = "NpsVideo/Get_Parents_01_Music_And_SFX_";
    private const long LowMemoryMegabytes = 2048;

    private Action? _onComplete;
    private Action? _onFinalize;
    private string _npsUrl = "";
    private TimedSequence? _videoSequence;

    public enum State
    {
        NONE,
        VIDEO,
        GO_GET_PARENT,
        FOR_PARENTS,
    }

    public State CurrentState { get; private set; }

    public required ParentalGate parentalGate { get; init; }

    public required Button nextButton { get; init; }

    public required Button previousButton { get; init; }

    public required Button closeButton { get; init; }

    public required Button imAParentButton { get; init; }

    /// <summary>Carries the video player; its parent is the video page.</summary>
    public required Picture videoPanel { get; init; }

    public required Button videoPanelButton { get; init; }

    public required SceneObject forParentsPanel { get; init; }

    public required SceneObject goGetParentsPanel { get; init; }

    /// <summary>Takes the gate's place once it has been passed.</summary>
    public required SceneObject ThanksPanel { get; init; }

    /// <summary>Takes the gate's place otherwise.</summary>
    public required SceneObject RetryPanel { get; init; }

    /// <summary>Takes the thanks' place when the gate was passed but no browser opened: it shows the address instead.</summary>
    public required SceneObject NoBrowserPanel { get; init; }

    public required Label AddressText { get; init; }

    public required TextButton CopyButton { get; init; }

    public required SoundSource audioSource { get; init; }

    private VideoPlayer Player => videoPanel.Require<VideoPlayer>();

    public static bool DeviceHasLowPerformance() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20 <= LowMemoryMegabytes;

    public static void ToggleButton(Button button, bool on) => button.Interactable = on;

    /// <param name="onComplete">Runs the first time that the gate is passed.</param>
    /// <param name="onFinalize">Runs after every verdict, and when the panel closes.</param>
    public void ShowNPS(string url, int completion, Action onComplete, Action onFinalize)
    {
        (_npsUrl, _onComplete, _onFinalize) = (url, onComplete, onFinalize);
        Owner.SetActive(true);
        SetState(State.VIDEO);
    }

    public void SetState(State state)
    {
        CurrentState = state;
        if (state is not (State.VIDEO or State.GO_GET_PARENT or State.FOR_PARENTS))
        {
            return;
        }

        bool isVideo = state == State.VIDEO;
        videoPanel.Parent!.SetActive(isVideo);
        goGetParentsPanel.SetActive(state == State.GO_GET_PARENT);
        forParentsPanel.SetActive(state == State.FOR_PARENTS);
        ToggleButton(nextButton, isVideo);
        ToggleButton(previousButton, !isVideo);
        if (isVideo)
        {
            PlayVideo();
        }
        else
        {
            StopVideo();
        }

        if (state != State.FOR_PARENTS)
        {
            OnDemandRenderingController.Instance?.StartOnDemandRendering(!isVideo);
        }
    }

    public void NextPressed()
    {
        if (CurrentState == State.VIDEO)
        {
            SetState(State.GO_GET_PARENT);
        }
    }

    public void BackPressed()
    {
        if (CurrentState is State.FOR_PARENTS or State.GO_GET_PARENT)
        {
            SetState(CurrentState - 1);
        }
    }

    public void ImAParentPressed()
    {
        SetState(State.FOR_PARENTS);
        ThanksPanel.SetActive(false);
        RetryPanel.SetActive(false);
        NoBrowserPanel.SetActive(false);
        parentalGate.Toggle(true);
        parentalGate.Show(OnGateResult);
    }

    public void ClosePressed()
    {
        StopVideo();
        Owner.SetActive(false);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
        _onFinalize?.Invoke();
    }

    public void PlayVideo()
    {
        if (!Player.IsPlaying)
        {
            _videoSequence?.Stop();
            _videoSequence = Run(PrepareAndPlay());
        }
    }

    public void StopVideo()
    {
        Player.Stop();
        audioSource.IsMuted = true;
        videoPanel.Artwork = null;
        _videoSequence?.Stop();
    }

    protected override void OnCreated()
    {
        Player.Clip = VideoClip.Load(ClipPrefix + (DeviceHasLowPerformance() ? "low" : "high"));
        (Player.SoundOutput, Player.Loops, audioSource.IsMuted) = (audioSource, true, true);
        nextButton.SetClickAction(NextPressed);
        videoPanelButton.SetClickAction(NextPressed);
        previousButton.SetClickAction(BackPressed);
        imAParentButton.SetClickAction(ImAParentPressed);
        closeButton.SetClickAction(ClosePressed);
        CopyButton.SetClickAction(CopyPressed);
    }

    private IEnumerable<Wait> PrepareAndPlay()
    {
        Player.Prepare();
        yield return Wait.Until(() => Player.IsPrepared);
        videoPanel.Texture = Player.Texture;
        audioSource.IsMuted = false;
        Player.Play();
    }

    /// <summary>Lets a long address wrap after the marks that part it, rather than in the middle of a word.</summary>
    private static string BreakableAddress(string url) => url.Replace("?", "?\u200B", StringComparison.Ordinal).Replace("&", "&\u200B", StringComparison.Ordinal);

    private void CopyPressed()
    {
        Input.WriteClipboard(_npsUrl);
        CopyButton.Label.Text = TextCatalogue.Get("paths_copied");
    }

    private void OnGateResult(Result result)
    {
        if (result != Result.IsParent)
        {
            RetryPanel.SetActive(true);
            TOVOLogger.LogWarning(result == Result.IsChild ? "Parental gate failed. Get a parent!" : "User cancelled");
            _onFinalize?.Invoke();
            return;
        }

        // The verdict belongs to this showing of the panel: a later one has callbacks of its own.
        (string url, Action? onComplete, Action? onFinalize) = (_npsUrl, _onComplete, _onFinalize);
        Links.Open(url, opened =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (opened)
            {
                ThanksPanel.SetActive(true);
                if (ReferenceEquals(_onComplete, onComplete))
                {
                    _onComplete = null;
                }

                onComplete?.Invoke();
            }
            else
            {
                // The survey was not taken, so the card stays for another try; the address is there to copy or write down.
                _npsUrl = Links.Mapped(url);
                AddressText.Text = BreakableAddress(_npsUrl);
                CopyButton.Label.Text = TextCatalogue.Get("paths_copy");
                NoBrowserPanel.SetActive(true);
            }

            onFinalize?.Invoke();
        });
    }
}
