/*
 * Keeps two lists: the cards that exist, and the queue of those asked for, whose front is the one
 * on screen. A request finds or builds a card and queues it, and it shows at once only if nothing
 * is ahead of it. When a card closes, PopupClosed removes it and shows the next; DiscardPopup then
 * destroys or hides it, as Initialize chose. A card that is cooling down has left the queue but is
 * still loaded and active, which is how a repeat is recognised.
 */
namespace MEVRA;

/// <summary>Shows the error popups, one at a time.</summary>
public sealed class PopupManager : Component
{
    public const string TemplateName = "PopupManager";

    private readonly List<Popup> _popupQueue = [];
    private readonly List<Popup> _loadedPopups = [];
    private bool _discardOnPopupDismiss = true;
    private Action? _exitAppAction;

    static PopupManager() => AppRun.Ended += () => ShowDebugPopups = false;

    /// <summary>
    /// The names double as resource paths, so a new kind also needs its own Add in PopupResources.
    /// </summary>
    public enum ErrorPopup
    {
        PathNoInternet,
        PathLoadFailed,
        SkuNoInternet,
        SkuLoadFailed,
        UpdateApp,
        Debug,
    }

    public static bool ShowDebugPopups { get; set; }

    /// <summary>Its height is the distance that a popup slides.</summary>
    public required Element canvas { get; init; }

    public required PopupLinker linker { get; init; }

    /// <summary>Seconds.</summary>
    public float popupCooldown { get; init; } = 10;

    public PopupManager? Debug => ShowDebugPopups ? this : null;

    /// <summary>The kind of popup that is on screen.</summary>
    public ErrorPopup? Showing => _popupQueue.FirstOrDefault()?.Type;

    /// <summary>
    /// Until this has run there is no exit action, so a popup asked to exit the app merely closes.
    /// Preloading builds each kind hidden, ready for its first request.
    /// </summary>
    public void Initialize(bool preload, bool discardOnDismiss, Action? exitAppAction)
    {
        (_discardOnPopupDismiss, _exitAppAction) = (discardOnDismiss, exitAppAction);
        foreach (ErrorPopup type in preload ? Enum.GetValues<ErrorPopup>() : [])
        {
            CreatePopup(type);
        }
    }

    public void ShowErrorPopup(ErrorPopup type, bool exitApp, bool cooldown = false) =>
        ShowErrorPopup(type, exitApp ? _exitAppAction : null, cooldown);

    /// <summary>The callback runs when the popup has left, or at once while its kind is cooling down.</summary>
    public void ShowErrorPopup(ErrorPopup type, Action? callback, bool cooldown = false)
    {
        // A kind that is showing or waiting keeps its first callback; the new request is dropped
        // together with its own.
        if (_popupQueue.Exists(queued => queued.Type == type))
        {
            return;
        }

        Popup popup = _loadedPopups.Find(loaded => loaded.Type == type) ?? CreatePopup(type);
        // Not queued yet still active means that the card is sitting out its cooldown.
        if (popup.Owner.ActiveSelf)
        {
            callback?.Invoke();
        }
        else
        {
            Enqueue(popup, callback, cooldown);
        }
    }

    /// <summary>
    /// Builds a new card for each message, so several debug messages queue up one after another
    /// instead of being dropped as repeats.
    /// </summary>
    public void ShowDebugPopup(string message)
    {
        (Popup? popup, PopupData? data) = Instantiate(ErrorPopup.Debug);
        popup.CreateCustom(data, ErrorPopup.Debug, message, "Ok", canvas.Size.Y);
        Enqueue(popup, callback: null, cooldown: false);
    }

    /// <summary>Whether a popup is on screen at a point, in pixels, and so takes a press there.</summary>
    public bool Covers(Vector2 screenPoint) => _popupQueue.Count > 0 && Pointers.ElementAt(screenPoint)?.IsUnder(Owner) == true;

    /// <returns>Whether there was a popup to dismiss.</returns>
    public bool DismissActivePopup()
    {
        if (_popupQueue is not [var front, ..])
        {
            return false;
        }

        // Only starts the exit; the card stays at the front until it has slid out, and further
        // calls meanwhile still return true.
        front.Close();
        return true;
    }

    /// <summary>
    /// Neither runs the waiting callbacks nor shows a next card.
    /// </summary>
    public void ClearQueue()
    {
        // Runs backwards because DiscardPopup may remove the entry at this index.
        for (int index = _loadedPopups.Count - 1; index >= 0; index--)
        {
            DiscardPopup(_loadedPopups[index]);
        }

        _popupQueue.Clear();
    }

    protected override void OnFrame()
    {
        // Once the player screen is there, its handler of the back key does this.
        if (Input.WasPressed(Key.Back) && !Screens.IsLoaded(Scenes.SCENE_MEVRA_MAIN))
        {
            DismissActivePopup();
        }
    }

    protected override void OnDestroyed()
    {
        _popupQueue.Clear();
        _loadedPopups.Clear();
        _exitAppAction = null;
    }

    private Popup CreatePopup(ErrorPopup type)
    {
        (Popup? popup, PopupData? data) = Instantiate(type);
        popup.Create(data, type, popupCooldown, canvas.Size.Y);
        return popup;
    }

    private (Popup Popup, PopupData Data) Instantiate(ErrorPopup type)
    {
        PopupData data = linker.GetPopupData(type) ?? throw new InvalidOperationException($"No popup is linked to {type}.");
        Popup popup = data.PopupTemplate.Create(Owner);
        _loadedPopups.Add(popup);
        return (popup, data);
    }

    private void Enqueue(Popup popup, Action? callback, bool cooldown)
    {
        popup.Setup(PopupClosed, DiscardPopup, callback, cooldown);
        _popupQueue.Add(popup);
        if (_popupQueue.Count == 1)
        {
            popup.Show();
        }
    }

    private void PopupClosed(Popup popup)
    {
        // Remove fails for a card that ClearQueue has already taken out, so its late closing
        // cannot show the front card a second time.
        if (_popupQueue.Remove(popup) && _popupQueue is [var next, ..])
        {
            next.Show();
        }
    }

    private void DiscardPopup(Popup popup)
    {
        if (_discardOnPopupDismiss)
        {
            _loadedPopups.Remove(popup);
            popup.Owner.Destroy();
        }
        else
        {
            // A kept card must become inactive, as ShowErrorPopup would otherwise take it to be
            // cooling down for good.
            popup.Owner.SetActive(false);
        }
    }
}
