/*
 * Builds the covers that lie over the main screen: the loading overlay, the no-network dialog and
 * the notice of a failed save. The first and the last contain the component that shows and hides
 * them, while NoNetwork hands out its PanelGroup for TabSwitcher to fade. Each dialog ties a
 * BackKey to its close button.
 */
namespace Farwind.App;

/// <summary>What covers the whole main screen while it waits, when the network is gone, or when nothing can be saved.</summary>
internal static class OverlayLayout
{
    /// <summary>It starts active, so that the indicator is created; the indicator then hides it.</summary>
    public static Element Loading() => new Panel(ShellTheme.Veil)
    {
        new Panel(ShellTheme.Console with { Radius = PanelStyle.Round })
        {
            // ActivityIndicator climbs two parents, from the spinner over this console to the
            // veil, to find the overlay. One more level between them would make it hide the wrong
            // element.
            new Picture("art/space/earth").Sized(170),
            new Element("spinner")
            {
                new Picture("art/shell/orbit").Fill(),
                new Picture("art/space/rocket").Sized(60, 120).At(0, 128).Turned(-90),
                new ActivityIndicator(),
            }.Sized(300),
        }.Sized(380),
    }.Named("loading overlay").Fill();

    public static Element NoNetwork(out PanelGroup group) => ShellPieces.Dialog(
        "no network",
        new Element("lost signal")
        {
            new Picture("art/space/station").Sized(450, 250).At(-40, 10).Turned(14),
            ShellPieces.Chip(Icons.Offline, ShellTheme.Red).At(190, -40),
        },
        ShellPieces.Text("oopsError", "Oops!", ShellTheme.Heading),
        ShellPieces.Text("checkNetwork", "Please check your internet connection.", ShellTheme.Hint),
        new IconButton("close notice", Icons.Check, () => TabSwitcher.Require().HideNetworkError(), ShellTheme.Action).Sized(240, 112)
            .As(out IconButton close),
        out group).With(new BackKey(close));

    /// <summary>On a canvas of its own, above the 3D instructions and their popups.</summary>
    public static Canvas CannotSave()
    {
        // The button's lambda needs the notice and the notice needs the finished dialog, so the
        // variable comes first. The lambda captures the variable, not its present null, and so
        // reaches the notice assigned below.
        SaveNotice? notice = null;
        // SaveNotice reads these two texts when it is created and falls back on them where the
        // locale has none.
        Label title = new Label("Error", ShellTheme.Heading).Fitted();
        Label advice = new Label("Nothing can be saved: the disk is full or read-only.", ShellTheme.Hint).Fitted();
        Element dialog = ShellPieces.Dialog(
            "cannot save",
            new Element("full hold")
            {
                ShellPieces.Figure("lander", 260).At(-40, 0),
                ShellPieces.Chip(Icons.Lock, ShellTheme.Red).At(190, -40).As(out Panel refused),
                ShellPieces.Chip(Icons.Info, Palette.Cyan).At(190, -40).As(out Panel waiting),
                ShellPieces.Chip(Icons.Check, Palette.Green).At(190, -40).As(out Panel saved),
            },
            title,
            advice,
            new IconButton("close save notice", Icons.Check, () => notice?.Hide(), ShellTheme.Action).Sized(240, 112).As(out IconButton close),
            out PanelGroup group).With(new BackKey(close));
        (group.Alpha, group.Interactable, group.BlocksPointer) = (1, true, true);
        notice = new SaveNotice
        {
            Dialog = dialog.Inactive(),
            Title = title,
            Advice = advice,
            Refused = refused,
            Waiting = waiting,
            Saved = saved,
        };
        // The notice stands beside the dialog, not in it, since it has to run while the dialog is
        // inactive.
        return new Canvas("save notice", sortOrder: 2000) { dialog, notice };
    }
}
