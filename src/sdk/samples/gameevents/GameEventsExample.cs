namespace Tovo.Example;

/// <summary>Uploads game events, for this experience or on behalf of another.</summary>
public sealed class GameEventsExample : Component
{
    public required Button UnlockAvatarItemsButton { get; init; }

    /// <summary>The identifier of the experience that owns the avatar items.</summary>
    public required string AvatarExperience { get; init; }

    public void UploadGameEvent() => Upload("experience", "action", adult: false);

    protected override void OnStarted() => UnlockAvatarItemsButton.Clicked.Add(() => Upload(AvatarExperience, "UnlockAvatarItem", adult: true));

    private static void Upload(string experience, string action, bool adult) => TovoRoot.Require().tovoidService.WhenSignedIn(
        () => TovoRoot.Require().gameEventService
            .SendGameEvent(new GameEventModel(DateTime.Now, experience, action, "prop1", "prop2", "prop3"))
            .Done(() => DebugLog.Info("The event was uploaded."), error => DebugLog.Error($"The event could not be uploaded: {FailureWords.Describe(error)}.")),
        Ignore,
        adult);
}
