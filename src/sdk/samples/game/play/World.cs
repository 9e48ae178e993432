/*
 * Controls a single run through StartGame, ScorePoints and StopGame. The start button or the space
 * key begins it, a living bird leaving a checkpoint adds a point, and StopGame halts the strips
 * and destroys the bird. Stopping also destroys the strips' bodies, so a screen is good for one
 * run: Restart goes to the loading screen, which opens a new game screen. The promise _crashShown
 * holds that load back.
 */
namespace Wrenbo;

/// <summary>Runs one game: starts it, keeps the score and ends it.</summary>
public sealed partial class World : Component
{
    private const float SpeedPerPoint = 0.1f;
    private const float SpeedPerStep = 0.5f;

    /// <summary>The restart waits this long, so that the player sees and hears the crash.</summary>
    private const float CrashSeconds = 1.2f;

    private readonly Promise _crashShown = new();

    /// <summary>
    /// Found by name on first use and then kept, so the name must match the strip that WorldLayout
    /// builds.
    /// </summary>
    private WorldChunk Pipes => field ??= Owner.Find("Pipes")!.Require<WorldChunk>();

    public static World? instance { get => field.IfAlive(); private set; }

    public int score { get; private set; }

    public required WorldLabel ScoreText { get; init; }

    /// <summary>The title and <see cref="StartGameButton"/>, hidden while playing.</summary>
    public required SceneObject StartButton { get; init; }

    public required Button StartGameButton { get; init; }

    public required IReadOnlyList<Colour> ProgressionColors { get; init; }

    public required SoundClip ProgressionSound { get; init; }

    public required int ProgressionStepSize { get; init; }

    private Bird Player => field ??= Scene.FindTagged(Bird.PlayerTag)[0].Require<Bird>();

    public void StartGame()
    {
        score = 0;
        ScoreText.Owner.SetActive(true);
        Ui.SetButtonIdle(true);
        ScoreText.Colour = ProgressionColors[0];
        ShowScore();
        Owner.GetAllInChildren<WorldChunk>().ForEach(chunk => chunk.StartMoving());
        StartButton.SetActive(false);
        ApplyBirdColor();
        Player.Alive();
    }

    public void ScorePoints()
    {
        score++;
        // With a step of 5, points 1 to 4 add 0.1 each and point 5 adds 0.5, so pipes that start
        // at 7 then move at 7.9.
        if (score % ProgressionStepSize != 0)
        {
            Pipes.IncreaseSpeed(SpeedPerPoint);
        }
        else
        {
            Pipes.IncreaseSpeed(SpeedPerStep);
            Player.Voice.PlayOneShot(ProgressionSound);
            // Score 5 with a step of 5 gives colour 1. Past the end of the list the last colour
            // stays.
            ScoreText.Colour = ProgressionColors[Math.Min(score / ProgressionStepSize, ProgressionColors.Count - 1)];
        }

        ShowScore();
    }

    public void StopGame()
    {
        CallAfter(CrashSeconds, _crashShown.Resolve);
        Root.trackingService.TrackNavigation("End Game");
        SubmitScore();
        Ui.SetButtonIdle(false);
        Owner.GetAllInChildren<WorldChunk>().ForEach(chunk => chunk.StopMoving());
        Player.Destroy();
    }

    protected override void OnCreated()
    {
        _root = TovoRoot.Require();
        // A second World removes itself before it subscribes to the button, so one press cannot
        // start two runs.
        if (instance is not null)
        {
            Enabled = false;
            Destroy();
            return;
        }

        instance = this;
        StartGameButton.Clicked.Add(StartGame);
    }

    protected override void OnStarted()
    {
        SetUpSdk();
    }

    protected override void OnFrame()
    {
        // The title tells the player to press space to flap, so there space also starts the run, unless a pop-up lies over it.
        if (Input.WasPressed(Key.Space) && StartButton.ActiveSelf && CanClick(StartGameButton))
        {
            StartGame();
            Player.Flap();
        }
    }

    /// <summary>
    /// Being active and interactable is not enough: the element found at the button's centre must
    /// belong to it, which fails when something covers it or nothing is there.
    /// </summary>
    private static bool CanClick(Button button) =>
        button.ActiveInHierarchy && button.IsInteractable && Pointers.ElementAt(button.WorldRect.Centre)?.IsUnder(button) == true;

    private void ShowScore() => ScoreText.Text = $"Score: {score}";

    private void Restart(bool onTop) => _crashShown.Done(() => Screens.Load(GameScreens.Loading, onTop));
}
