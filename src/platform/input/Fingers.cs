namespace Farwind.Platform;

/// <summary>The touches of one frame. A finger is seen landing in one frame and lifting in a later one.</summary>
internal sealed class Fingers
{
    public List<Touch> All { get; } = [];

    public void BeginFrame()
    {
        All.RemoveAll(static touch => touch.IsLifted);
        for (int i = 0; i < All.Count; i++)
        {
            All[i] = All[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>False if the change has to wait for the next frame.</summary>
    public bool TryChange(long id, TouchSource source, TouchPhase phase, Vector2 position)
    {
        int index = All.FindIndex(touch => touch.Id == id && touch.Source == source);
        if (index < 0)
        {
            if (phase == TouchPhase.Began && (Input.MultiTouch || All.Count == 0))
            {
                All.Add(new Touch(id, source, phase, position));
            }

            return true;
        }

        Touch known = All[index];
        if (known.Phase == TouchPhase.Began || known.IsLifted)
        {
            return false;
        }

        if (phase is TouchPhase.Ended or TouchPhase.Cancelled || position != known.Position)
        {
            TouchPhase next = phase is TouchPhase.Began or TouchPhase.Stationary ? TouchPhase.Moved : phase;
            All[index] = known with { Phase = next, Position = position, Delta = known.Delta + position - known.Position };
        }

        return true;
    }
}
