namespace MEVRA;

/// <summary>The second view of the model, in which a tip shows its gesture. Off screen it costs nothing.</summary>
public sealed class OnboardingRenderingCamera : BackdropRenderingCamera
{
    /// <summary>Takes over the step view's bricks, unless it has as many already.</summary>
    public void InitBrickList()
    {
        MevraApplication application = MevraApplication.Require();
        List<SceneBrick>? bricks = application.StepCamera.IfAlive()?.Owner.Get<MevraRenderingCamera>()?.cameraBricksList;
        if (bricks is not null && bricks.Count != (cameraBricksList?.Count ?? 0))
        {
            application.ExitPlayerEvent -= CleanUp;
            application.ExitPlayerEvent += CleanUp;
            SetBricks(bricks);
        }
    }

    public override void CleanUp()
    {
        MevraApplication.Instance?.ExitPlayerEvent -= CleanUp;
        base.CleanUp();
        cameraBricksList?.Clear();
    }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        if (!IsViewportOutsideScreen())
        {
            base.RenderWithPipeline(renderingPipeline, source, destination);
        }
    }
}
