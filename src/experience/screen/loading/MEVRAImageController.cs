using Farwind.Platform.Physics;

namespace MEVRA;

/// <summary>Tells when something, such as a sliding card, runs into its element.</summary>
public sealed class MEVRAImageController : Component
{
    public event Action? CollisionEvent;

    protected override void OnCreated()
    {
        ContactBox box = Owner.Require<ContactBox>();
        box.Size = Owner.Require<Element>().Size;
        box.Entered += _ => CollisionEvent?.Invoke();
    }
}
