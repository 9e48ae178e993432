namespace Corvel;

public sealed class ProfileSettings
{
    /// <summary>The size in which the signed-in user's picture is fetched.</summary>
    public AvatarImageType ImageType { get; init; } = AvatarImageType.Large;
}
