namespace Corvel;

/// <summary>Keeps its element inside the screen's safe area while it is shown.</summary>
public sealed class SafeAreaElement : Component
{
    private CanvasSafeAreaHelper? _canvasSafeAreaHelper;

    public void Init(CanvasSafeAreaHelper canvasSafeAreaHelper) => _canvasSafeAreaHelper = canvasSafeAreaHelper;

    protected override void OnEnabled() => _canvasSafeAreaHelper?.AddSafeAreaElement(this);

    protected override void OnDisabled() => _canvasSafeAreaHelper?.RemoveSafeAreaElemenet(this);
}
