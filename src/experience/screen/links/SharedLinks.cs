namespace MEVRA;

/// <summary>Where the step panel registers.</summary>
public sealed class StepPanelUILink
{
    public StepPanelUI? stepPanelUI { get; set; }
}

/// <summary>Where the choose-a-path screen registers.</summary>
public sealed class PelloLink
{
    public PELLO_Base? pello { get; set; }
}

/// <summary>Where the step camera registers.</summary>
public sealed class StepCameraRef
{
    public Camera? stepCamera { get; set; }
}

/// <summary>Where a panel group is registered.</summary>
public sealed class CanvasGroupRef
{
    public PanelGroup? canvasGroup { get; set; }
}
