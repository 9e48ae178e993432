namespace Base;

/// <summary>What an export tool has to put back after it has flattened a model.</summary>
public static class ModelExporter
{
    static ModelExporter() => AppRun.Ended += () =>
    {
        DisabledObjects.Clear();
        Rigs.Clear();
    };

    public static Dictionary<SceneObject, SceneObject> DisabledObjects { get; } = [];

    public static Dictionary<string, SceneObject> Rigs { get; } = [];
}

/// <summary>Holds the state of a batch export for a tool that drives it.</summary>
public sealed class RuntimeModelExporter : Component
{
    public string ExportOutput { get; set; } = "";

    public Stack<string> Batch { get; } = [];

    public ModelDraft? LastDraft { get; set; }

    public bool SplitByGroup { get; set; }
}

/// <summary>Holds the settings of a single export for a tool that drives it.</summary>
public sealed class FBXExporterInitializer : Component
{
    public string? Url { get; set; }

    public string? ExportPath { get; set; }

    public string? SkuId { get; set; }

    public string? VxId { get; set; }
}

/// <summary>Names the object that a developer measures another against.</summary>
public sealed class TransformHelper : Component
{
    public SceneObject? ReferenceObject { get; set; }
}
