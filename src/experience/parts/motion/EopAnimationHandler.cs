namespace MEVRA;

/// <summary>Clip events that keep the parts panel redrawing while a clip changes it.</summary>
public sealed class EopAnimationHandler : Component
{
    public void StartAnimation() => MevraApplication.Require().MevraUI.Must().EopManager.EopRenderingCamera.SetDirty(true);

    public void StopAnimation() => MevraApplication.Require().MevraUI.Must().EopManager.EopRenderingCamera.SetDirty(false);
}
