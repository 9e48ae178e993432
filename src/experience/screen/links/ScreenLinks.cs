namespace MEVRA;

/// <summary>Where the objects of the experience's screens and templates find each other. A link empties when its object is destroyed.</summary>
public static class ScreenLinks
{
    public static readonly StepPanelUILink StepPanel = new();
    public static readonly PelloLink Pello = new();
    public static readonly StepCameraRef StepCamera = new();

    /// <summary>The group on the player screen's canvas.</summary>
    public static readonly CanvasGroupRef ScreenGroup = new();

    /// <summary>Exit, menu, reset button and hint icons; part of the main zone.</summary>
    public static readonly CanvasGroupRef TopControls = new();

    /// <summary>Slider and bookmark; part of the main zone.</summary>
    public static readonly CanvasGroupRef SliderControls = new();

    /// <summary>Around the parts panel's handle; part of the main zone.</summary>
    public static readonly CanvasGroupRef HandleArea = new();

    /// <summary>Previous and next, which stay in reach while the parts panel fills the screen.</summary>
    public static readonly CanvasGroupRef StepButtons = new();

    public static readonly SceneObjectLink LoadingScreen = new();
    public static readonly SceneObjectLink ChoosePathBackground = new();
    public static readonly SceneObjectLink ElementList = new();
    public static readonly SceneObjectLink CollapseButton = new();
    public static readonly SceneObjectLink CollapseController = new();
    public static readonly SceneObjectLink PartsPanelFrame = new();
    public static readonly SceneObjectLink Confetti = new();
    public static readonly SceneObjectLink NextButton = new();
    public static readonly SceneObjectLink ResetButton = new();
    public static readonly SceneObjectLink Onboarding = new();
    public static readonly SceneObjectLink TipHand = new();

    /// <summary>Raised as the parts panel starts to grow to full screen.</summary>
    public static readonly DataAssetEventVoid PartsPanelEnlarging = new();
}
