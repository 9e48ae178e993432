/*
 * Draws a column of buttons and starts the matching tool when one is pressed. The archive buttons
 * build an exhibit around a BundleTest, and the texture export then works on that exhibit. The
 * pose converters are added to the panel's own object for a moment. All of them report through
 * DebugLog, whose entries come back through Remember to be drawn as labels.
 */
using Farwind.Platform.Interface;

namespace Base;

/// <summary>Runs the small developer tools, which report to the console, and shows the console's last lines.</summary>
public sealed class AssetToolsPanel : ImmediateGui
{
    private const int ShownLines = 3;

    private readonly List<string> _lines = [];
    private string _transformation = "1,0,0, 0,1,0, 0,0,1, 1,2,3";
    private SceneObject? _exhibit;

    public required string TestFolder { get; init; }

    public required string GeometryId { get; init; }

    public required string DecorationId { get; init; }

    public required ToolStage Stage { get; init; }

    protected override void OnEnabled() => DebugLog.Written += Remember;

    /// <summary>
    /// Must mirror OnEnabled: a handler left behind would keep this panel referenced by DebugLog,
    /// and enabling it again would record each entry twice.
    /// </summary>
    protected override void OnDisabled() => DebugLog.Written -= Remember;

    protected override void OnGui()
    {
        if (Button("Open geometry archive"))
        {
            Run(OpenArchive(BundleTest.BundleKind.BrickGeometry, GeometryId));
        }

        if (Button("Open decoration archive"))
        {
            Run(OpenArchive(BundleTest.BundleKind.DecorationBrief, DecorationId));
        }

        // The button is evaluated first, so it is drawn even while there is no exhibit and a press
        // does nothing.
        if (Button("Export the textures on show") && _exhibit is not null)
        {
            Run(TextureExporter.ExportTextures(_exhibit, Path.Join(AppRun.DataFolder, TextureExporter.FolderName)));
        }

        if (Button("Camera pose to document text"))
        {
            RunTool(new SceneToVaxel());
        }

        _transformation = TextField("transformation", _transformation);
        if (Button("Document text to scene pose"))
        {
            RunTool(new VaxelToScene { Damatrix = _transformation });
        }

        _lines.ForEach(Label);
    }

    private IEnumerable<Wait> OpenArchive(BundleTest.BundleKind kind, string id)
    {
        var quad = new MeshRenderer(Mesh.CreateQuad(), new Material(Shader.UnlitTransparent) { Name = id });
        var board = new SceneObject("DecoQuad") { quad };
        board.LocalEulerAngles = new(0, 180, 0);
        board.SetActive(kind == BundleTest.BundleKind.DecorationBrief);

        _exhibit?.DestroyNow();
        _exhibit = Scene.Add(new SceneObject("Exhibit")
        {
            board,
            new BundleTest { TestFolder = TestFolder, BundleName = id, BundleID = id, BundleType = kind, DecoQuad = quad },
        });

        // Show measures the mesh renderers it finds at the time of the call, so BundleTest gets a
        // frame to start and attach its geometry first.
        yield return Wait.Frame;
        Stage.Show([_exhibit]);
    }

    // A converter has said its piece once it has started.
    private void RunTool(Component tool)
    {
        Owner.Add(tool);
        CallAfter(1, tool.Destroy);
    }

    private void Remember(LogEntry entry)
    {
        _lines.Add(entry.Message);
        // Drops the oldest lines: a fourth entry gives 4 - 3 = 1 to remove, and Max keeps the
        // count from going negative before that.
        _lines.RemoveRange(0, Math.Max(0, _lines.Count - ShownLines));
    }
}
