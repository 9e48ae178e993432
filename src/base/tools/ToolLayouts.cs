using Farwind.Platform.Interface;

namespace Base;

/// <summary>The screens of the developer tools: a column of controls on the left, and a stage beside it.</summary>
public static class ToolLayouts
{
    private const float ColumnShare = 0.32f;

    public static SceneObject[] ModelGenerator(SampleModel sample) =>
    [
        Backdrop(),
        Stage(out ToolStage? stage),
        new SceneObject("Panel") { new ModelGeneratorTester { Style = HouseTheme.ToolForm, Sample = sample, Stage = stage, WidthShare = ColumnShare } },
    ];

    /// <param name="testFolder">Holds the two archives, each in a file named by its id.</param>
    public static SceneObject[] AssetTools(string testFolder, string geometryId, string decorationId) =>
    [
        Backdrop(),
        Stage(out ToolStage? stage),
        new SceneObject("Panel")
        {
            new AssetToolsPanel
            {
                Style = HouseTheme.ToolForm,
                TestFolder = testFolder,
                GeometryId = geometryId,
                DecorationId = decorationId,
                Stage = stage,
                WidthShare = ColumnShare,
            },
        },
    ];

    private static SceneObject Backdrop() => new("Backdrop") { new Camera { BackgroundColour = Palette.Night, CullingMask = 0, Order = -1 } };

    // The pose converter finds the camera by the step camera's name.
    private static SceneObject Stage(out ToolStage stage)
    {
        var camera =
            new Camera { BackgroundColour = Palette.SkyBottom, FieldOfView = 28, Viewport = new Rect(ColumnShare, 0, 1 - ColumnShare, 1) };
        stage = new ToolStage { Camera = camera };
        return new SceneObject(SceneToVaxel.CameraName) { camera, stage };
    }
}
