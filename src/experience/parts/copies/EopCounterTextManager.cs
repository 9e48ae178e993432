/*
 * Pairs a flat label with each group by index and keeps it over that group's 3D counter. Init must
 * come before the first late frame, which needs the rendering camera. Create2DText then sets the
 * texts, and OnLateFrame moves the labels when that camera is dirty.
 */
namespace MEVRA;

/// <summary>Shows the counts as sharp, flat labels over the panel. The 3D labels turn invisible and only keep the room for them.</summary>
public sealed class EopCounterTextManager : Component
{
    private readonly List<Label> _text2DList = [];
    private List<EopBrickGroup> _eopBricksList = [];
    private EopRenderingCamera? _eopRenderingCamera;
    private Camera? _eopCamera;
    private float _startScale = 1;
    private float _endScale = 1;

    public required Template<Label> counterText2DTemplate { get; init; }

    /// <summary>Covers the panel.</summary>
    public required Element counterText2DParent { get; init; }

    public void Init(EopRenderingCamera renderingCamera, Camera camera)
    {
        (_eopRenderingCamera, _eopCamera) = (renderingCamera, camera);
        Create2DText([]);
    }

    public void Create2DText(List<EopBrickGroup> groups)
    {
        _eopBricksList = groups;
        // Labels are reused and their list only grows. All are hidden first, so those beyond the
        // new groups stay hidden, while FollowParts shows the ones whose counter is active.
        _text2DList.ForEach(label => label.SetActive(false));
        for (int i = 0; i < groups.Count; i++)
        {
            if (i == _text2DList.Count)
            {
                _text2DList.Add(counterText2DTemplate.Create(counterText2DParent));
            }

            _text2DList[i].Text = groups[i].CounterText.Text;
            groups[i].CounterText.Colour = Colour.Clear;
        }

        FollowParts();
    }

    public void SetTextStartEndScale(float start, float end) => (_startScale, _endScale) = (start, end);

    public void EnlargeText(float progress)
    {
        foreach (Label label in _text2DList)
        {
            // From 1 to 2, a progress of 0.5 gives a scale of 1.5.
            label.LocalScale = new Vector3(Maths.Lerp(_startScale, _endScale, progress));
        }
    }

    protected override void OnLateFrame()
    {
        if (_eopRenderingCamera.Must().IsDirty())
        {
            FollowParts();
        }
    }

    private void FollowParts()
    {
        for (int i = 0; i < _eopBricksList.Count; i++)
        {
            SceneObject counter = _eopBricksList[i].CounterText.Owner;
            _text2DList[i].SetActive(counter.ActiveSelf);
            // Both anchors take the counter's viewport point, so (0.25, 0.5) lies a quarter across
            // and halfway up the parent.
            _text2DList[i].AnchorMin = _text2DList[i].AnchorMax = _eopCamera.Must().WorldToViewport(counter.Position).XY();
            _text2DList[i].AnchoredPosition = Vector2.Zero;
        }
    }
}
