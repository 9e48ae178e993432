namespace Tovo.Example;

/// <summary>The user's own code, asked for by one loop at a time that waits longer after each failure.</summary>
public sealed partial class ProximityServiceExample
{
    /// <summary>Seconds. The wait after the first failure in a row; it doubles with each further one, up to the longest.</summary>
    private const int FirstPause = 1;

    /// <summary>Seconds. Also how long a code must have waited for a friend for its failure to count as a lapse.</summary>
    private const int LongestPause = 30;

    private const string CodeFailed = "Your code could not be fetched.";

    /// <summary>Numbers the loops that ask for the own code. Only the newest goes on: the replies of the others are let go.</summary>
    private int _codeLoop;

    /// <summary>Failures in a row. One after a long wait for a friend is a lapsed code, which counts as a fresh start.</summary>
    private int _codeFailures;

    private TimedSequence? _codePause;

    /// <summary>Covers the code while there is none, and says when it is asked for again.</summary>
    public required SceneObject CodeFailedNotice { get; init; }

    public required Label CodeFailedText { get; init; }

    /// <summary>Ends the loop under way, if there is one, and numbers the next.</summary>
    private int StartCodeLoop()
    {
        EndCodeLoop();
        return _codeLoop;
    }

    private void EndCodeLoop()
    {
        _codeLoop++;
        _codePause?.Stop();
        _codePause = null;
    }

    private void AskForCode(int loop)
    {
        if (loop != _codeLoop)
        {
            return;
        }

        float started = Clock.UnscaledNow;
        CodeFailedText.Text = $"{CodeFailed}\nTrying again…";
        Service.GetToken()
            .Then(model => IfCurrent(loop, () => Service.GetQrCode((_model = model).token)))
            .Then(picture => IfCurrent(loop, () =>
            {
                ShowCode(picture);
                return Service.GetStatus(_model!.token);
            }))
            .Done(
                () =>
                {
                    if (loop == _codeLoop)
                    {
                        _codeFailures = 0;
                        ShowPopup(NewFriendPopup);
                    }
                },
                _ =>
                {
                    if (loop == _codeLoop)
                    {
                        OnCodeFailed(loop, lasted: Clock.UnscaledNow - started);
                    }
                });
    }

    private void ShowCode(Texture picture)
    {
        QrCodeImage.Texture = picture;
        QrCodeImage.Require<AspectFitter>().Ratio = (float)picture.Width / picture.Height;
        CodeFailedNotice.SetActive(false);
    }

    /// <param name="lasted">Seconds since the loop asked for the token.</param>
    private void OnCodeFailed(int loop, float lasted)
    {
        FailedText.Text = "Refreshing QR code";
        ShowPopup(FailedPopup);
        if (lasted >= LongestPause)
        {
            _codeFailures = 0;
            AskForCode(loop);
            return;
        }

        _codeFailures++;
        _codePause = Run(PauseBeforeAsking(loop, Math.Min(FirstPause << Math.Min(_codeFailures - 1, 5), LongestPause)));
    }

    private IEnumerable<Wait> PauseBeforeAsking(int loop, int seconds)
    {
        CodeFailedNotice.SetActive(true);
        for (int left = seconds; left > 0; left--)
        {
            CodeFailedText.Text = $"{CodeFailed}\nTrying again in {left} s.";
            yield return Wait.Seconds(1);
        }

        AskForCode(loop);
    }

    private Promise<T> IfCurrent<T>(int loop, Func<Promise<T>> next) =>
        loop == _codeLoop ? next() : Promise<T>.Rejected(new OperationCanceledException("A newer loop asks for the code."));

    private Promise IfCurrent(int loop, Func<Promise> next) =>
        loop == _codeLoop ? next() : Promise.Rejected(new OperationCanceledException("A newer loop asks for the code."));
}
