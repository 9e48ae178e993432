namespace Farwind.App;

/// <summary>Fades a dot of a radar target's trail after a while. The target destroys it.</summary>
public sealed class DotTrail : Component
{
    private float _age;
    private bool _isFading;

    /// <summary>Seconds before the fade begins.</summary>
    public float fadeTime { get; set; } = 2.5f;

    public float fadeDuration { get; set; } = 1.3f;

    protected override void OnFrame()
    {
        if (!_isFading && (_age += Clock.Delta) > fadeTime)
        {
            _isFading = true;
            ((Element)Owner).FadeTo(0, fadeDuration);
        }
    }
}
