namespace MEVRA;

/// <summary>Hides its object as soon as that has been created.</summary>
public sealed class DeactivateObject : Component
{
    protected override void OnCreated() => Owner.SetActive(false);
}
