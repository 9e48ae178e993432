/*
 * Shows one reward's icon and title, and passes clicks on to whoever supplied the data. SetData
 * blanks the item and requests the icon; DisplayData then fills in title and picture together.
 */
namespace Corvel;

/// <summary>One badge. It stays blank until its icon has arrived.</summary>
public sealed class BadgeItem : Component
{
    private RewardModel _reward = new();
    private Artwork? _sprite;
    private Action<RewardModel, Artwork?>? _showDetailsAction;

    public required Colour COLOR_ENABLED { get; init; }
    public required Colour COLOR_DISABLED { get; init; }
    public required Picture BadgeImage { get; init; }
    public required Label TitleText { get; init; }

    public void SetData(RewardModel reward, Action<RewardModel, Artwork?>? showDetailsAction)
    {
        (_reward, _sprite, _showDetailsAction) = (reward, null, showDetailsAction);
        TitleText.Text = "";
        BadgeImage.SetActive(false);

        // Earned and unearned badges have separate icons.
        string icon = reward.rewarded ? reward.rewardData.iconUrl : reward.rewardData.inactiveIconUrl;
        TovoRoot.Require().SpriteCache.GetCachedSprite(UserRewardsService.BasePath + icon)
            .Then(sprite =>
            {
                // Items are reused, so an icon requested for an earlier reward may arrive after
                // SetData has been called again; it is dropped.
                if (reward == _reward)
                {
                    // A missing icon is thrown into the Catch below, which reports it and leaves
                    // the badge blank.
                    _sprite = sprite ?? throw new InvalidDataException("The badge has no icon");
                    DisplayData();
                }
            })
            .Catch(error => FailureWords.Report("A badge could not be shown", error, $"Exception : {error.Message}"));
    }

    public void DisplayData()
    {
        TitleText.ShowServiceText(_reward.rewardData.title);
        TitleText.Colour = _reward.rewarded ? COLOR_ENABLED : COLOR_DISABLED;
        BadgeImage.Artwork = _sprite;
        BadgeImage.SetActive(true);
    }

    /// <summary>
    /// Before the icon arrives, the details open with a null picture.
    /// </summary>
    public void ShowDetails() => _showDetailsAction?.Invoke(_reward, _sprite);
}
