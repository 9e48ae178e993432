namespace Base;

/// <summary>The base of the debug overlay: a list of log lines, a panel of permanent lines and a frame-rate accumulator.</summary>
public class DebugUI : Component
{
    /// <summary>The sum of the frame rates of <see cref="frames"/> frames. The derived screen reads and resets both.</summary>
    protected float accum;
    protected int frames;

    private readonly List<Label> permaPanelItems = [];
    private SceneObject? statsMonitorInstance;

    public enum LogLevel
    {
        Info,
        Debug,
        Warning,
        Error,
    }

    /// <summary>The overlay that the logger writes to. The derived screen sets it.</summary>
    public static DebugUI? Instance
    {
        get => field.IfAlive();
        protected set;
    }

    public static DebugUI Require() => SceneInstance.Require(Instance);

    /// <summary>Seconds between refreshes of the read-outs.</summary>
    public float UpdateInterval { get; init; } = 0.25f;

    public int TextCapacity { get; init; } = 150;

    public required Label CurrentChronoStep { get; init; }

    public required Label FpsCounter { get; init; }

    public required Label GraphicsTier { get; init; }

    public required Label CurrentStep { get; init; }

    public required Label MemoryCounter { get; init; }

    public required Label VertexCounter { get; init; }

    public required Label TrisCounter { get; init; }

    public required Label CompletionCounter { get; init; }

    public required Button ToggleLogsButton { get; init; }

    public required Button ClearLogsButton { get; init; }

    public Button? StatsButton { get; init; }

    /// <summary>Its content holds the log lines and nothing else.</summary>
    public required ScrollView ScrollRect { get; init; }

    public required Func<Label> TextTemplate { get; init; }

    public required Element PermanentPanel { get; init; }

    public required Func<Label> PermaPanelLabel { get; init; }

    public Func<SceneObject>? StatsMonitorTemplate { get; init; }

    /// <summary>Appends a line. A full list reuses its oldest.</summary>
    public void Log(string message, LogLevel level)
    {
        if (!Enabled)
        {
            return;
        }

        Element lines = ScrollRect.Content;
        Label line = lines.Children.Count < TextCapacity ? AddLine(lines, TextTemplate) : (Label)lines.Children[0];
        line.SiblingIndex = lines.Children.Count - 1;
        line.Text = message;
        line.Colour = level switch
        {
            LogLevel.Info => Colour.Black,
            LogLevel.Debug => new Colour(0, 0, 1),
            LogLevel.Warning => new Colour(1, 0, 1),
            LogLevel.Error => new Colour(1, 0, 0),
            _ => line.Colour,
        };
        ScrollRect.RefreshLayout();
        ScrollRect.VerticalPosition = 0;
    }

    public void ClearLogs()
    {
        foreach (SceneObject line in ScrollRect.Content)
        {
            line.DestroyNow();
        }
    }

    /// <summary>Sets a permanent line; an index that has none appends one.</summary>
    public void SetPermaPanelItem(string text, int index)
    {
        PermanentPanel.SetActive(true);
        if (index < 0 || index >= permaPanelItems.Count)
        {
            index = permaPanelItems.Count;
            permaPanelItems.Add(AddLine(PermanentPanel, PermaPanelLabel));
        }

        permaPanelItems[index].Text = text;
    }

    public void ToggleStatsMonitor()
    {
        if (statsMonitorInstance.IsAlive())
        {
            statsMonitorInstance.DestroyNow();
        }
        else if (StatsMonitorTemplate is not null)
        {
            statsMonitorInstance = Scene.Add(StatsMonitorTemplate());
        }
    }

    protected override void OnFrame()
    {
        frames++;
        accum += Clock.Delta > 0 ? Clock.Scale / Clock.Delta : 0;
    }

    private static Label AddLine(Element parent, Func<Label> template)
    {
        Label line = template();
        parent.Add(line);
        line.SetActive(true);
        return line;
    }
}
