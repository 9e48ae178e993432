namespace MEVRA;

/// <summary>Gives its element a fixed size on the glass, whatever the canvas's scale.</summary>
public sealed class PhysicalSizeRect : Component
{
    public Vector2 physicalSizeInch { get; init; } = new(0.393f);

    protected override void OnStarted()
    {
        if (Owner is Element element)
        {
            element.Size = physicalSizeInch * Utils.GetScreenDpi() / element.WorldScale.XY();
        }
    }
}
