/*
 * Assembles the confirmation dialog and returns the component that runs it, whose Hide and OnClick
 * are bound to the two buttons.
 */
using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The dialog that the reports and the settings share.</summary>
internal static class DeleteDialogLayout
{
    public static MissionPhotoDeleteConfirmation Build()
    {
        // Created before the buttons, which need its methods. Its labels start empty, as each
        // request sets their texts.
        var dialog = new MissionPhotoDeleteConfirmation
        {
            title = new Label("", ShellTheme.Heading).Named("question").Fitted(),
            description = new Label("", ShellTheme.Hint).Fitted(),
        };
        var illustration = new Element("alien with bin") { Figure("alien", 260).At(-60, 0), Chip(Icons.Trash, ShellTheme.Red, 136).At(130, -44) };
        var buttons = new Row(gap: 40)
        {
            Captioned("cancel delete", "cancel", "Cancel", dialog.Hide, ShellTheme.Plain, Icons.Close).Sized(440, 112),
            Captioned("confirm delete", "delete", "Delete", dialog.OnClick, ShellTheme.Danger, Icons.Trash).Sized(440, 112),
        };
        // The component must join the dialog's own element, where it looks up its PanelGroup.
        Dialog("delete dialog", illustration, dialog.title, dialog.description, buttons, out _).Add(dialog);
        return dialog;
    }
}
