namespace MEVRA;

/// <summary>Keeps the guide arrows of the step on screen.</summary>
public sealed class ArrowController
{
    private readonly List<ArrowRenderer> _arrows = [];
    private readonly SceneObject _arrowContainer = new("Arrows");
    private readonly Template<SceneObject>? _arrowTemplate = PackagedResources.Load<Template<SceneObject>>(ArrowLayout.ResourcePath);

    /// <param name="bricksRoot">The arrows go when it does.</param>
    public ArrowController(SceneObject bricksRoot) => bricksRoot.Add(_arrowContainer);

    /// <summary>The arrow stays hidden until <see cref="ShowArrows"/>.</summary>
    public void AddArrow(ArrowInfo arrowInfo)
    {
        if (_arrowTemplate?.Create(_arrowContainer).OnLayer(RenderingLayers.ARROW_LAYER).Get<ArrowRenderer>() is { } arrow)
        {
            arrow.ArrowData = arrowInfo;
            _arrows.Add(arrow);
        }
    }

    public void ShowArrows() => _arrows.ForEach(arrow => arrow.Show());

    public void ClearArrows()
    {
        _arrows.ForEach(arrow => arrow.Owner.DestroyNow());
        _arrows.Clear();
    }
}
