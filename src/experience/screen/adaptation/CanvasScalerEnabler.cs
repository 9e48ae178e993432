namespace MEVRA;

/// <summary>Switches its canvas's scaling off on a screen that is shaped like a phone's.</summary>
public sealed class CanvasScalerEnabler : Component
{
    protected override void OnCreated()
    {
        if (!Utils.IsTablet())
        {
            Owner.Require<Canvas>().Scaler.Enabled = false;
        }
    }
}
