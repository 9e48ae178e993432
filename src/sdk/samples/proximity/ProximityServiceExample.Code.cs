namespace Tovo.Example;

/// <summary>The user's own code, asked for by one loop at a time that waits longer after each failure.</summary>
public sealed partial class ProximityServiceExample
{
    /// <summary>Seconds. The wait after the first failure in a row; it doubles with each further one, up to the longest.</summary>
    private const int FirstPause = 1;

    /// <summary>
    /// Seconds. Also how long a code must have waited for a friend for the end of that wait to count as a lapse, and the shortest
    /// life given to a code, so that a clock that is far off cannot make the loop ask more often than after its longest pause.
    /// </summary>
    private const int LongestPause = 30;

    /// <summary>Seconds. The longest life given to a code: the service keeps its tokens for a few minutes.</summary>
    private const int LongestLife = 5 * 60;

    private const string CodeFailed = "Your code could not be fetched.";

    /// <summary>Numbers the loops that ask for the own code. Only the newest goes on: the replies of the others are let go.</summary>
    private int _codeLoop;

    /// <summary>Failures in a row. A lapsed code counts as a fresh start.</summary>
    private int _codeFailures;

    private TimedSequence? _codePause;

    /// <summary>Ends when the code that is shown lapses, whatever its requests do.</summary>
    private TimedSequence? _codeLapse;

    /// <summary>Cancels the requests of the loop under way when it ends.</summary>
    private CancellationTokenSource? _codeRequests;

    /// <summary>Covers the code while there is none, and says when it is asked for again.</summary>
    public required SceneObject CodeFailedNotice { get; init; }

    public required Label CodeFailedText { get; init; }

    /// <summary>Ends the loop under way, if there is one, and numbers the next.</summary>
    private int StartCodeLoop()
    {
        EndCodeLoop();
        _codeRequests = new CancellationTokenSource();
        return _codeLoop;
    }

    /// <summary>The code of a round goes with it: nobody is to scan a code whose use the page would no longer hear of.</summary>
    private void EndCodeLoop()
    {
        _codeLoop++;
        QrCodeImage.Texture = null;
        CodeFailedNotice.SetActive(false);
        _codeRequests?.Cancel();
        _codeRequests?.Dispose();
        _codeRequests = null;
        _codePause?.Stop();
        _codeLapse?.Stop();
        (_codePause, _codeLapse) = (null, null);
    }

    private void AskForCode(int loop)
    {
        if (loop != _codeLoop || _codeRequests is not { Token: var cancel })
        {
            return;
        }

        float shown = float.PositiveInfinity;
        CodeFailedText.Text = $"{CodeFailed}\nTrying again…";
        Service.GetToken(cancel)
            .Then(model => IfCurrent(loop, () => Service.GetQrCode((_model = model).token, cancel)))
            .Then(picture => IfCurrent(loop, () =>
            {
                ShowCode(picture, _model!);
                shown = Clock.UnscaledNow;
                return Service.GetStatus(_model!.token, cancel);
            }))
            .Done(
                () =>
                {
                    if (loop == _codeLoop)
                    {
                        // The code has been used: the loop is over, and with it the wait for the code's lapse.
                        EndCodeLoop();
                        _codeFailures = 0;
                        ShowPopup(NewFriendPopup);
                    }
                },
                _ =>
                {
                    if (loop != _codeLoop)
                    {
                        return;
                    }

                    // A status request ends when its code lapses; any other request that ends in a failure, also at its time, failed.
                    if (Clock.UnscaledNow - shown >= LongestPause)
                    {
                        OnCodeLapsed();
                    }
                    else
                    {
                        OnCodeFailed(loop);
                    }
                });
    }

    private void ShowCode(Texture picture, TokenModel model)
    {
        QrCodeImage.Texture = picture;
        QrCodeImage.Require<AspectFitter>().Ratio = (float)picture.Width / picture.Height;
        CodeFailedNotice.SetActive(false);
        if (model.expireDate > 0)
        {
            double life = model.expireDate - (DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0);
            _codeLapse = CallAfter((float)Math.Clamp(life, LongestPause, LongestLife), OnCodeLapsed);
        }
    }

    /// <summary>A friend who scanned the code now would be told that it is expired, so it goes at once and a new one is asked for.</summary>
    private void OnCodeLapsed()
    {
        int loop = StartCodeLoop();
        FailedText.Text = "Refreshing QR code";
        ShowPopup(FailedPopup);
        _codeFailures = 0;
        AskForCode(loop);
    }

    private void OnCodeFailed(int loop)
    {
        FailedText.Text = "Refreshing QR code";
        ShowPopup(FailedPopup);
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
