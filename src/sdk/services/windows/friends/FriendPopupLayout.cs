namespace Corvel;

/// <summary>The pop-ups that ask about a user. They are built inactive and cover their parent.</summary>
public static class FriendPopupLayout
{
    public static AddFriendPopup Add()
    {
        Parts parts =
            Question("AddFriendPopup", "Friends/Add question", SdkPieces.Button("send", "Friends/Send", AccountTheme.Confirm, Icons.Check));
        return parts.Root.Attach(new AddFriendPopup
        {
            CloseButton =
                parts.Close,
            ConfirmButton = parts.Confirm,
            CancelButton = parts.Cancel,
            AvatarImage = parts.Avatar,
            UserName = parts.Name,
        });
    }

    public static RemoveFriendPopup Remove()
    {
        Parts parts = RemoveQuestion();
        return parts.Root.Attach(new RemoveFriendPopup
        {
            CloseButton =
                parts.Close,
            ConfirmButton = parts.Confirm,
            CancelButton = parts.Cancel,
            AvatarImage = parts.Avatar,
            UserName = parts.Name,
        });
    }

    public static RemoveProximityFriendPopup RemoveProximity()
    {
        Parts parts = RemoveQuestion();
        return parts.Root.Attach(new RemoveProximityFriendPopup
        {
            CloseButton =
                parts.Close,
            ConfirmButton = parts.Confirm,
            CancelButton = parts.Cancel,
            AvatarImage = parts.Avatar,
            UserName = parts.Name,
        });
    }

    /// <summary>A pop-up with a close button in its corner, and cancel and confirm under its items.</summary>
    internal static Element Frame(string name, TextButton confirm, out Button close, out Button cancel, params Element[] items)
    {
        close = new IconButton("close", Icons.Close, style: SdkTheme.Secondary).Floating().Pin(Anchor.TopRight, 32, 32);
        cancel = SdkPieces.Button("cancel", "UI/Cancel", SdkTheme.Secondary).As(out TextButton cancelButton);
        return SdkPieces.Popup(name, 1040, [.. items, DialogLayout.Buttons(cancelButton, confirm), close]).Inactive();
    }

    private static Parts RemoveQuestion() =>
        Question("RemoveFriendPopup", "Friends/Remove question", SdkPieces.Button("unfriend", "Friends/Remove", AccountTheme.Remove, Icons.Trash));

    private static Parts Question(string name, string term, TextButton confirm)
    {
        Element root = Frame(
            name,
            confirm,
            out Button close,
            out Button cancel,
            new Row { AccountTheme.Avatar(240, out Picture avatar) },
            new Label("", SdkTheme.Title with { Colour = Palette.Yellow }).Named("name").Fitted().High(88).As(out Label userName),
            SdkPieces.Text(term, SdkTheme.Body));
        return new Parts(root, close, confirm, cancel, avatar, userName);
    }

    private sealed record Parts(Element Root, Button Close, Button Confirm, Button Cancel, Picture Avatar, Label Name);
}
