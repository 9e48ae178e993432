namespace Farwind.App;

/// <summary>Sits on a grandchild of a card, and tells the bus which card was tapped.</summary>
public sealed class CarouselTouchListener : Component
{
    public void OnTouched() => Messenger<int>.Broadcast(Constants.MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT, Owner.Parent!.Parent!.SiblingIndex);
}
