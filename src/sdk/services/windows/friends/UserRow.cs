namespace Corvel;

/// <summary>A pooled row with a user's picture and name. A reused row keeps its old picture until it is given the new one.</summary>
public abstract class UserRow : Component
{
    /// <summary>Lets an open pop-up show a picture that arrives late.</summary>
    public event Action<Artwork?>? OnAvatarUpdatedEvent;

    public required Picture AvatarImage { get; init; }
    public required Label NameText { get; init; }

    public string UserId { get; private set; } = "";

    public void SetAvatar(Artwork? avatar)
    {
        AvatarImage.Artwork = avatar;
        OnAvatarUpdatedEvent?.Invoke(avatar);
    }

    /// <summary>A reply may come after the row has been put away or given to someone else.</summary>
    public bool Shows(string userId) => Owner.ActiveSelf && UserId == userId;

    protected void Show(string userId, string displayName)
    {
        Owner.SetActive(true);
        UserId = userId;
        NameText.ShowServiceText(displayName);
        OnAvatarUpdatedEvent = null;
    }
}
