/*
 * Loads the user's rewards and lays them out in rows of badges, with a details view for the one
 * that is clicked. Open clears the fragment and requests the list unless a request is already
 * running; ArrangeBadges then fills it when the answer arrives. Rows and badges come from two
 * pools, and the two lists of those in use let Reset return them. ShowOnly keeps the list, the
 * details and the empty notice from showing together.
 */
namespace Corvel;

/// <summary>The account window's badges tab: this experience's badges, then those earned in others.</summary>
public sealed class BadgesFragment : UiFragment
{
    private const int HORIZONTAL_GROUP_SIZE_PORTRAIT = 3;
    private const int HORIZONTAL_GROUP_SIZE_LANDSCAPE = 5;

    private readonly BusyIndicator _loadingScreen = new();
    private readonly List<BadgeItem> _badges = [];
    private readonly List<Row> _activeHorizontalGroups = [];
    private ObjectPool<BadgeItem>? _badgePool;
    private ObjectPool<Row>? _horizontalGroupPool;
    /// <summary>
    /// True while a request is running, not once one has succeeded: Done clears it, so the next
    /// Open loads again.
    /// </summary>
    private bool _initiated;

    public required Template<BadgeItem> BadgetItemTemplate { get; init; }
    public required Template<Row> HorizontalGroupTemplate { get; init; }
    public required Element NoRewardsContent { get; init; }
    public required ScrollView List { get; init; }
    public required Element BadgesSeparator { get; init; }
    public required Element UnusedBadgesParent { get; init; }
    public required Element DetailsContent { get; init; }
    public required Picture BadgeImage { get; init; }
    public required Label BadgeTitle { get; init; }
    public required Label BadgeUnlockText { get; init; }
    public required Label BadgeDescriptonText { get; init; }

    public override void Open()
    {
        base.Open();
        Reset();
        // Reopened during a request, the fragment stays empty until that request's answer fills
        // it. A second request would add the same badges twice, as ArrangeBadges does not clear
        // what is there.
        if (!_initiated)
        {
            GetRewardsAndPopulate();
        }
    }

    public void ShowDetails(RewardModel reward, Artwork? icon)
    {
        BadgeImage.Artwork = icon;
        BadgeTitle.ShowServiceText(reward.rewardData.title);
        // An earned badge tells how it was earned, the others how to earn them.
        BadgeUnlockText.ShowServiceText(reward.rewarded ? reward.rewardData.howYouGotIt : reward.rewardData.howToGetIt);
        BadgeDescriptonText.ShowServiceText(reward.rewardData.description);
        ShowOnly(DetailsContent);
    }

    public void CloseDetailsContent()
    {
        if (DetailsContent.ActiveSelf)
        {
            ShowOnly(List);
        }
    }

    protected override void OnCreated()
    {
        _badgePool = new(BadgetItemTemplate, UnusedBadgesParent, 1);
        _horizontalGroupPool = new(HorizontalGroupTemplate, List.Content, 1);
    }

    /// <summary>
    /// Runs before each load, because ArrangeBadges appends to whatever the list holds.
    /// </summary>
    private void Reset()
    {
        foreach (BadgeItem badge in _badges)
        {
            badge.Owner.SetActive(false);
            // Badges leave their rows before the rows are reused; otherwise a row would come back
            // with old badges in it.
            UnusedBadgesParent.Add(badge.Owner);
        }

        _badges.Clear();
        _activeHorizontalGroups.ForEach(row => row.SetActive(false));
        _activeHorizontalGroups.Clear();
        BadgesSeparator.SetActive(false);
        List.VerticalPosition = 1;
        ShowOnly(null);
    }

    /// <summary>
    /// Null matches none of the three and hides them all, which is the state while loading.
    /// </summary>
    private void ShowOnly(Element? content)
    {
        List.SetActive(content == List);
        DetailsContent.SetActive(content == DetailsContent);
        NoRewardsContent.SetActive(content == NoRewardsContent);
    }

    private void GetRewardsAndPopulate()
    {
        Action hideIndicator = _loadingScreen.Show(Owner);
        _initiated = true;
        TovoRoot.Require().rewardsService.GetRewards(LocalizationManager.Require().CurrentLocale.DisplayName, "")
            .Then(response => ArrangeBadges(response?.data ?? []))
            .Catch(error =>
            {
                // A failed load shows the same notice as an empty answer, besides being reported.
                ShowOnly(NoRewardsContent);
                FailureWords.Report("Your badges could not be loaded", error, error.Message);
            })
            .Finally(hideIndicator)
            .Done(() => _initiated = false);
    }

    private void ArrangeBadges(RewardModel[] rewards)
    {
        // The answer may come after the fragment is gone, when there is nothing left to fill.
        if (IsDestroyed)
        {
            return;
        }

        string experience = TovoRoot.Require().configurationManager.applicationConfiguration.Experience;
        RewardModel[] own = [.. rewards.Where(reward => reward.experience == experience)];
        // Badges of this experience are listed whether earned or not, those of others once earned.
        // An unearned badge from elsewhere therefore counts for nothing, and if it is alone the
        // empty notice shows.
        RewardModel[] others = [.. rewards.Where(reward => reward.experience != experience && reward.rewarded)];
        ShowOnly(own.Length + others.Length > 0 ? List : NoRewardsContent);

        AddRows(own);
        // The separator needs badges on both sides of it.
        if (own.Length > 0 && others.Length > 0)
        {
            Append(BadgesSeparator);
        }

        AddRows(others);
    }

    private void AddRows(RewardModel[] rewards)
    {
        bool isPortrait = ScreenService.DisplayOrientation == ScreenOrientation.Portrait;
        // Seven rewards make rows of 5 and 2 in landscape, or 3, 3 and 1 in portrait; an empty
        // array makes no row.
        foreach (RewardModel[] inRow in rewards.Chunk(isPortrait ? HORIZONTAL_GROUP_SIZE_PORTRAIT : HORIZONTAL_GROUP_SIZE_LANDSCAPE))
        {
            Row row = _horizontalGroupPool.Must().GetFirstAvailable();
            Append(row);
            _activeHorizontalGroups.Add(row);
            foreach (RewardModel reward in inRow)
            {
                BadgeItem badge = _badgePool.Must().GetFirstAvailable();
                row.Add(badge.Owner);
                badge.Owner.SetActive(true);
                badge.SetData(reward, ShowDetails);
                _badges.Add(badge);
            }
        }
    }

    /// <summary>
    /// Moves the item behind all others in the list. Reused rows and the separator are already
    /// children at some older position, so without this the order on screen would not follow the
    /// order of the calls. With four children the index becomes 3.
    /// </summary>
    private void Append(Element item)
    {
        item.SetActive(true);
        item.SiblingIndex = List.Content.Children.Count - 1;
    }
}
