/*
 * Builds the overlay as one nested tree, catches the elements that need wiring through As and out
 * parameters, and hands them to a MEVRADebugUI placed on the same canvas. Only behaviour that
 * stays within the tree is bound here: unfolding the panel, showing the outlines, and submitting a
 * step name. The counters, the log and the remaining switches are driven by MEVRADebugUI, which
 * adds its own handlers to these elements when it starts.
 */
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>The developer overlay: a small bar at the top, whose log button unfolds the counters, the switches and the log.</summary>
public static class DebugOverlayLayout
{
    private static readonly TextStyle s_text = new(24, Ink) { Align = Anchor.Left };
    private static readonly ButtonStyle s_button = InstructionsTheme.NightButton.WithRadius(16) with { Height = 72, FontSize = 24 };

    public static SceneObject Create()
    {
        var canvas = new Canvas("developer overlay", Order.DeveloperOverlay)
        {
            new DebugOutlines().Fill().PassThrough().Inactive().As(out DebugOutlines outlines),
            new Row(gap: 16)
            {
                Action("debug log", "Log").As(out TextButton toggleLogs),
                Action("debug pause", "Slow").Wide(160).As(out TextButton pause),
                Action("debug shadows", "").Wide(200).As(out TextButton shadows),
                Text().As(out Label chronoStep),
            }.Pin(Anchor.Top, 0, 16),
            new Panel(Card with { Fill = Colour.White.WithAlpha(0.94f) })
            {
                new Column(gap: 12, Anchor.TopLeft)
                {
                    // These labels start empty. MEVRADebugUI writes the tier once at its start,
                    // the step and completion after a step, and the others while the log is open.
                    Text().As(out Label tier),
                    Text().As(out Label fps),
                    Text().As(out Label memory),
                    Text().As(out Label vertices),
                    Text().As(out Label triangles),
                    Text().As(out Label step),
                    Text().As(out Label completion),
                    Switch("Part counts", on: true, out Toggle numbers),
                    Switch("Arrow animations", on: false, out Toggle arrowAnimations),
                    Switch("Arrow mode", on: false, out Toggle arrowMode),
                    Switch("Outlines", on: false, out Toggle showOutlines),
                    new Column(align: Anchor.Left).Inactive().As(out Column permanent),
                }.Pin(Anchor.TopLeft, Gap, Gap),
                new ScrollView("debug lines", new Column(align: Anchor.TopLeft, stretch: true))
                    .Fill(left: 440, top: Gap, right: Gap, bottom: 128).Inactive().As(out ScrollView lines),
                new Row(gap: 16)
                {
                    new InputField("debug step name", "Step name", InstructionsTheme.Field).Sized(320, 72).As(out InputField stepName),
                    Action("debug go", "Go").As(out TextButton go),
                    Action("debug render mode", DebugData.Instance.GetMode().Name).As(out TextButton renderMode),
                    Action("debug clear", "Clear").As(out TextButton clear),
                }.Pin(Anchor.BottomRight, Gap, 32),
            }.Sized(1360, 680).Pin(Anchor.Top, 0, 176).Inactive().As(out Panel details),
        };
        // MEVRADebugUI.ToggleLogs also listens to this button and flips the list of lines. Panel
        // and list both start inactive and flip on the same press, so a change to one starting
        // state must be made to the other as well.
        toggleLogs.Clicked.Bind(() => details.SetActive(!details.ActiveSelf));
        // Submitting the field raises the go button's click, so both ways end in JumpToStep, which
        // reads the text from the field itself.
        stepName.Submitted.Bind(_ => go.Clicked.Raise());
        // The toggle's new value goes straight to SetActive. The outlines start inactive to match
        // the switch, which starts off.
        showOutlines.Changed.Bind(outlines.SetActive);
        // The attached component receives the button's own label, and its OnTap becomes the click
        // handler. The shadow button below is wired the same way.
        pause.Clicked.Bind(pause.Attach(new PauseButton { text = pause.Label }).OnTap);
        shadows.Clicked.Bind(shadows.Attach(new ShadowButton { text = shadows.Label }).OnTap);

        // TextTemplate and PermaPanelLabel get the Text method itself, not a label, so the
        // receiver can make a new label for each use.
        return canvas.With(new MEVRADebugUI
        {
            CurrentChronoStep = chronoStep,
            FpsCounter = fps,
            GraphicsTier = tier,
            CurrentStep = step,
            MemoryCounter = memory,
            VertexCounter = vertices,
            TrisCounter = triangles,
            CompletionCounter = completion,
            ToggleLogsButton = toggleLogs,
            ClearLogsButton = clear,
            ScrollRect = lines,
            TextTemplate = Text,
            PermanentPanel = permanent,
            PermaPanelLabel = Text,
            eopNumbersToggle = numbers,
            arrowAnimationsToggle = arrowAnimations,
            arrowModeToggle = arrowMode,
            shaderModeButton = renderMode,
            inputField = stepName,
            goButton = go,
        });
    }

    private static Label Text() => new("", s_text);

    private static TextButton Action(string name, string caption) => new(name, caption, style: s_button);

    /// <summary>
    /// The toggle is assigned inside the initialiser, so the caller's variable is set by the time
    /// the row is returned.
    /// </summary>
    private static Row Switch(string caption, bool on, out Toggle toggle) =>
        new(gap: 16) { (toggle = new Toggle(caption, on, style: InstructionsTheme.Switch)), new Label(caption, s_text) };
}
