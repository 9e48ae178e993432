namespace Farwind.Platform.Interface;

/// <summary>Decides how many pixels a canvas unit takes. By default the canvas is 1080 units high.</summary>
public sealed class CanvasScaler
{
    private readonly Action _changed;

    internal CanvasScaler(Action changed) => _changed = changed;

    public bool Enabled { get; set => Change(ref field, value); } = true;

    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(1920, 1080);

    /// <summary>0 matches the reference width, 1 its height.</summary>
    public float Match { get; set => Change(ref field, value); } = 1;

    /// <summary>Pixels to a unit while the scaler is switched off.</summary>
    public float FixedFactor { get; set => Change(ref field, value); } = 1;

    internal float FactorFor(Vector2 pixels)
    {
        Vector2 ratio = Vector2.Max(pixels, Vector2.One) / ReferenceResolution;
        return Enabled ? MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match) : FixedFactor;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        _changed();
    }
}
