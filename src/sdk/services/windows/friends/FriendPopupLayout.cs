/*
 * Builds the pop-ups for adding and removing a user as inactive element trees. Add and both
 * removals go through Question, which makes the picture, name and question text, lets Frame put
 * the buttons around them, and attaches the component that the create delegate returns. The two
 * removals share one look and differ only in that component.
 */
namespace Corvel;

/// <summary>The pop-ups that ask about a user. They are built inactive and cover their parent.</summary>
public static class FriendPopupLayout
{
    public static AddFriendPopup Add() => Question(
        "AddFriendPopup",
        "Friends/Add question",
        SdkPieces.Button("send", "Friends/Send", AccountTheme.Confirm, Icons.Check),
        parts => new AddFriendPopup(parts));

    public static RemoveFriendPopup Remove() => RemoveQuestion(parts => new RemoveFriendPopup(parts));

    public static RemoveProximityFriendPopup RemoveProximity() => RemoveQuestion(parts => new RemoveProximityFriendPopup(parts));

    /// <summary>A pop-up with a close button in its corner, and cancel and confirm under its items.</summary>
    internal static Element Frame(string name, TextButton confirm, out Button close, out Button cancel, params Element[] items)
    {
        close = new IconButton("close", Icons.Close, style: SdkTheme.Secondary).Floating().Pin(Anchor.TopRight, 32, 32);
        cancel = SdkPieces.Button("cancel", "UI/Cancel", SdkTheme.Secondary).As(out TextButton cancelButton);
        return SdkPieces.Popup(name, 1040, [.. items, DialogLayout.Buttons(cancelButton, confirm), close]).Inactive();
    }

    private static T RemoveQuestion<T>(Func<UserPopupParts, T> create)
        where T : UserPopup
    {
        TextButton unfriend = SdkPieces.Button("unfriend", "Friends/Remove", AccountTheme.Remove, Icons.Trash);
        return Question("RemoveFriendPopup", "Friends/Remove question", unfriend, create);
    }

    /// <summary>
    /// T carries the concrete type through, so RemoveProximity gets a RemoveProximityFriendPopup
    /// back without a cast.
    /// </summary>
    private static T Question<T>(string name, string term, TextButton confirm, Func<UserPopupParts, T> create)
        where T : UserPopup
    {
        Element root = Frame(
            name,
            confirm,
            out Button close,
            out Button cancel,
            new Row { AccountTheme.Avatar(240, out Picture avatar) },
            new Label("", SdkTheme.Title with { Colour = Palette.Yellow }) { Wraps = false }.Named("name").Fitted().High(88).As(out Label userName),
            SdkPieces.Text(term, SdkTheme.Body));
        // The component can be created only now: close and cancel are set by Frame, avatar and
        // userName while Frame's arguments are evaluated, and the record needs them all.
        return root.Attach(create(new UserPopupParts(close, confirm, cancel, avatar, userName)));
    }
}
