using System.Globalization;

namespace Tovo.Example;

/// <summary>Pages through the signed-in user's rewards, or through the reward templates.</summary>
public sealed class RewardsServiceExample : Component
{
    private readonly BusyIndicator _loading = new();
    private DataType _shownType;
    private RewardsResponse? _rewards;
    private RewardsTemplateResponse? _templates;
    private int _index;
    private TimedSequence? _iconDownload;
    private Action _hideLoading = () => { };
    private Action? _failed;

    /// <summary>Counts what was asked for, so that an answer for anything but the last is dropped.</summary>
    private int _asked;

    public enum DataType
    {
        Reward,
        Template,
    }

    /// <summary>Marked while the rewards are the list shown, or asked for.</summary>
    public required TextButton RewardsButton { get; init; }

    public required TextButton TemplatesButton { get; init; }

    public required Label Counter { get; init; }

    public required Label Heading { get; init; }

    /// <summary>Nine lines.</summary>
    public required IReadOnlyList<Label> Details { get; init; }

    public required Picture Icon { get; init; }

    public required Picture InactiveIcon { get; init; }

    /// <summary>The card, which shows that data loads.</summary>
    public required SceneObject Card { get; init; }

    /// <summary>What the card shows of the data, hidden while it loads or when it failed.</summary>
    public required SceneObject Shown { get; init; }

    public required SceneObject LoadFailedPanel { get; init; }

    public required Localize LoadFailedWords { get; init; }

    private static IUserRewardsService Service => TovoRoot.Require().rewardsService;

    private static string LocaleName => LocalizationManager.Require().CurrentLocale.DisplayName;

    public void GetRewards() => Fetch(DataType.Reward, "Rewards/Failed", () => Service.GetRewards(LocaleName, ""), reply => _rewards = reply);

    public void GetTemplates() =>
        Fetch(DataType.Template, "Rewards/Templates failed", () => Service.GetRewardTemplates(LocaleName), reply => _templates = reply);

    /// <summary>Repeats what failed last.</summary>
    public void TryAgain() => _failed?.Invoke();

    public void NextData() => Turn(1);

    public void PreviousData() => Turn(-1);

    /// <summary>Shows that the data loads until it comes, unless other data is asked for first; what fails is said in its place.</summary>
    /// <param name="failedTerm">Says what could not be loaded.</param>
    /// <param name="request">Answers a failure with no data at all, which is not the same as none.</param>
    private void Fetch<T>(DataType type, string failedTerm, Func<Promise<T?>> request, Action<T> keep)
        where T : class
    {
        int asked = ++_asked;
        RewardsButton.Style = type == DataType.Reward ? SampleTheme.Chosen : SampleTheme.Button;
        TemplatesButton.Style = type == DataType.Template ? SampleTheme.Chosen : SampleTheme.Button;
        _hideLoading();
        LoadFailedPanel.SetActive(false);
        Shown.SetActive(false);
        _hideLoading = _loading.Show(Card);
        Action<Exception?> failed = error =>
        {
            if (asked == _asked)
            {
                // A reply of nothing is a failure that the service has already described.
                DebugLog.Error(error is null ? $"The {type} data could not be loaded." : $"The {type} data could not be loaded: {FailureWords.Describe(error)}.");
                _hideLoading();
                _failed = () => Fetch(type, failedTerm, request, keep);
                LoadFailedWords.SetTerm(failedTerm);
                LoadFailedPanel.SetActive(true);
            }
        };
        TovoRoot.Require().tovoidService.WhenSignedIn(
            () => request().Done(
                reply =>
                {
                    if (reply is null)
                    {
                        failed(null);
                    }
                    else if (asked == _asked)
                    {
                        _hideLoading();
                        Shown.SetActive(true);
                        keep(reply);
                        (_shownType, _index) = (type, -1);
                        NextData();
                    }
                },
                failed),
            failed);
    }

    private void Turn(int step)
    {
        int count = (_shownType == DataType.Reward ? _rewards?.data?.Length : _templates?.data?.Length) ?? 0;
        if (count == 0)
        {
            Counter.Text = "NONE";
            return;
        }

        _index = (_index + step + count) % count;
        Counter.Text = $"{_shownType} {_index + 1}/{count}";
        if (_shownType == DataType.Reward)
        {
            RewardModel reward = _rewards!.data![_index];
            RewardData data = reward.rewardData;
            Show(
                data,
                reward.rewarded ? "You have earned this badge!" : "Not earned yet.",
                data.description,
                reward.rewarded ? data.howYouGotIt : $"To earn it: {data.howToGetIt}",
                reward.rewarded ? data.buttonTextUnlocked : data.buttonTextInactive,
                $"Game: {reward.experience}");
        }
        else
        {
            RewardTemplateModel template = _templates!.data![_index];
            RewardData data = template.rewardData;
            Show(data, $"To earn it: {data.howToGetIt}", Describe(template.criteria), data.description, $"Game: {template.experience}");
        }
    }

    /// <summary>What the service counts towards the badge, such as "Counts: FinishFlight, once", which the service alone gives meaning to.</summary>
    private static string Describe(TemplateCriteria? criteria) => criteria switch
    {
        null => "",
        _ => $"Counts: {(criteria.fieldCondition?.actionType is { Length: > 0 } action ? action + ", " : "")}{Times(criteria.count)}",
    };

    private static string Times(int count) => count switch
    {
        1 => "once",
        2 => "twice",
        _ => string.Create(CultureInfo.InvariantCulture, $"{count} times"),
    };

    /// <summary>The badge's title heads its own texts, in the words of the service, without the names of its fields.</summary>
    private void Show(RewardData data, params string[] lines)
    {
        // The service's words from now on, whatever language is chosen later.
        Heading.Get<Localize>()?.DestroyNow();
        Heading.ShowServiceText(data.title);
        foreach ((int index, Label label) in Details.Index())
        {
            label.ShowServiceText(index < lines.Length ? lines[index] : "");
        }

        Icon.Artwork = InactiveIcon.Artwork = null;
        _iconDownload?.Stop();
        _iconDownload = Run(DownloadIcons(data));
    }

    private IEnumerable<Wait> DownloadIcons(RewardData data)
    {
        foreach ((Picture icon, string path) in new[] { (Icon, data.iconUrl), (InactiveIcon, data.inactiveIconUrl) })
        {
            using HttpCall call = HttpCall.GetPicture(UserRewardsService.BasePath + path);
            yield return call.Send();
            icon.Texture = call.Texture;
        }
    }
}
