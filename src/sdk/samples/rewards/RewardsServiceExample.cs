namespace Tovo.Example;

/// <summary>Pages through the signed-in user's rewards, or through the reward templates.</summary>
public sealed class RewardsServiceExample : Component
{
    private DataType _shownType;
    private RewardsResponse? _rewards;
    private RewardsTemplateResponse? _templates;
    private int _index;
    private TimedSequence? _iconDownload;

    public enum DataType
    {
        Reward,
        Template,
    }

    public required Label Counter { get; init; }

    public required Label Heading { get; init; }

    /// <summary>Nine lines.</summary>
    public required IReadOnlyList<Label> Details { get; init; }

    public required Picture Icon { get; init; }

    public required Picture InactiveIcon { get; init; }

    private static IUserRewardsService Service => TovoRoot.Require().rewardsService;

    private static string LocaleName => LocalizationManager.Require().CurrentLocale.DisplayName;

    public void GetRewards() => Fetch(DataType.Reward, () => Service.GetRewards(LocaleName, ""), reply => _rewards = reply);

    public void GetTemplates() => Fetch(DataType.Template, () => Service.GetRewardTemplates(LocaleName), reply => _templates = reply);

    public void NextData() => Turn(1);

    public void PreviousData() => Turn(-1);

    private void Fetch<T>(DataType type, Func<Promise<T>> request, Action<T> keep) => TovoRoot.Require().tovoidService.WhenSignedIn(
        () => request().Done(
            reply =>
            {
                keep(reply);
                (_shownType, _index) = (type, -1);
                NextData();
            },
            error =>
            {
                Details[0].Text = $"Exception : {error.Message}";
                DebugLog.Error(Details[0].Text);
            }),
        error => DebugLog.Error($"Login failed : {error.Message}"));

    private void Turn(int step)
    {
        int count = (_shownType == DataType.Reward ? _rewards?.data?.Length : _templates?.data?.Length) ?? 0;
        if (count == 0)
        {
            Counter.Text = "NONE";
            return;
        }

        _index = (_index + step + count) % count;
        Heading.Text = $"{_shownType} {_index + 1}";
        Counter.Text = $"{Heading.Text}/{count}";
        if (_shownType == DataType.Reward)
        {
            RewardModel reward = _rewards!.data![_index];
            Show(
                reward.rewardData,
                $"Template name : {reward.rewardTemplateName}",
                $"Experience : {reward.experience}",
                $"Rewarded : {reward.rewarded}");
        }
        else
        {
            RewardTemplateModel template = _templates!.data![_index];
            Show(template.rewardData, $"Name : {template.name}", $"Criteria : {Describe(template.criteria)}", $"Experience : {template.experience}");
        }
    }

    /// <summary>The criteria's own values, such as "count 1 of flight", which the service alone gives meaning to.</summary>
    private static string Describe(TemplateCriteria? criteria) => criteria switch
    {
        null => "none",
        { fieldCondition.actionType: { Length: > 0 } action } => $"{criteria.quantityType} {criteria.count} of {action}",
        _ => $"{criteria.quantityType} {criteria.count}",
    };

    private void Show(RewardData data, params string[] firstLines)
    {
        string[] lines =
        [
            .. firstLines,
            $"How to get : {data.howToGetIt}",
            $"How you got it : {data.howYouGotIt}",
            $"Title : {data.title}",
            $"Description : {data.description}",
            $"Button text inactive : {data.buttonTextInactive}",
            $"Button text unlocked : {data.buttonTextUnlocked}",
        ];
        foreach ((Label label, string line) in Details.Zip(lines))
        {
            label.Text = line;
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
