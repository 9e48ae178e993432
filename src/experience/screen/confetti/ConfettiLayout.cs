/*
 * Builds an orthographic camera object with a burst child that holds two emitters, paper and
 * sparkles. Both start inactive, and ConfettiController.SetType activates what a celebration
 * needs. The painter recolours the paper only.
 */
namespace MEVRA;

/// <summary>The celebration effect, with the camera that draws it over the model.</summary>
internal static class ConfettiLayout
{
    /// <summary>Seen by the confetti's own camera alone.</summary>
    public const string LayerName = "Confetti";

    private const int Layer = 30;
    /// <summary>
    /// Shared by the emitters and the camera, which takes half of it, 5, as its orthographic size.
    /// </summary>
    private const float ViewHeight = 10;

    /// <summary>
    /// Runs before the first call of Build, so the layer has its name before the Layerer is
    /// created. Reading the constant LayerName alone does not trigger it.
    /// </summary>
    static ConfettiLayout() => Layers.Define(Layer, LayerName);

    public static SceneObject Build()
    {
        ParticleStyle paper = InstructionsTheme.Confetti with { Burst = 220, Duration = 0.4f, Lifetime = 2.6f };
        SceneObject confetti = SceneParticles.Create("paper", paper, ViewHeight, out ParticleEmitter paperEmitter).Inactive();
        ParticleStyle stars = InstructionsTheme.Sparkles with { Burst = 28, Lifetime = 1.1f, Size = (64, 128) };
        SceneObject sparkles = SceneParticles.Create("sparkles", stars, ViewHeight).Inactive();
        var burst = new SceneObject("burst")
        {
            confetti,
            sparkles,
            new ConfettiController { confettiObj = confetti, sparklesObj = sparkles },
            new ConfettiPainter
            {
                particleSystem = paperEmitter,
                lightGray = Colour.White,
                darkGray = InstructionsTheme.SoftInk,
                franchiseData = FranchiseData.Shared,
            },
        };
        // Sets the burst's depth relative to the camera on its parent; the controller changes x
        // and y but keeps this z.
        burst.LocalPosition = new Vector3(0, 0, 5);

        return new SceneObject("Confetti")
        {
            burst,
            new Camera
            {
                Orthographic = true,
                OrthographicSize = ViewHeight / 2,
                Order = 100,
                ClearMode = ClearMode.Depth,
            },
            new Layerer { layerName = LayerName },
            new SceneObjectLinkSetter(ScreenLinks.Confetti),
        };
    }
}
