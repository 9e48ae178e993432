namespace Corvel;

public sealed class RewardsResponse
{
    public RewardModel[]? data;
}

/// <summary>A badge that the user has earned or can earn.</summary>
public sealed class RewardModel
{
    public double createdAt;
    public bool rewarded;
    public string rewardTemplateName = "";
    public double updatedAt;
    public string experience = "";
    public RewardData rewardData = new();
}

/// <summary>A badge's texts and icons. The icon paths follow <see cref="UserRewardsService.BasePath"/>.</summary>
public sealed class RewardData
{
    public string inactiveIconUrl = "";
    public string howYouGotIt = "";
    public string description = "";
    public string iconUrl = "";
    public string title = "";
    public string howToGetIt = "";
    public string buttonTextUnlocked = "";
    public string buttonTextInactive = "";
}

public sealed class RewardsTemplateResponse
{
    public RewardTemplateModel[]? data;
}

/// <summary>How a badge is earned.</summary>
public sealed class RewardTemplateModel
{
    public TemplateCriteria? criteria;
    public string name = "";
    public string experience = "";
    public RewardData rewardData = new();
}

public sealed class TemplateCriteria
{
    public string quantityType = "";
    public int count;
    public FieldCondition? fieldCondition;
}

public sealed class FieldCondition
{
    public string actionType = "";
}
