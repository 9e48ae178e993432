namespace Corvel;

/// <summary>Grows or shrinks its element's rectangle, whatever its anchors.</summary>
public sealed class SizeTween : KeyedTween<Vector2>
{
    public enum MoveKey
    {
        INITIAL_SIZE = 1,
        FINAL_SIZE,

        /// <summary>Seconds, as a float; 1 unless given.</summary>
        DURATION,
        DELAY,

        /// <summary>Accepted and never run.</summary>
        START_ACTION,
        END_ACTION,
        IS_LOCAL_POS,
    }

    private Element Element => (Element)Owner;

    public void Move(Dictionary<MoveKey, object?> moveParams) => Add(Element.Size, moveParams.Select(pair => ((int)pair.Key, pair.Value)));

    /// <summary>Leaves the element as it is; no end action runs.</summary>
    public void StopExpanding() => Clear();

    private protected override void Apply(TweenItem item, float weight) => Element.Size = Vector2.Lerp(item.Initial, item.Final, weight);
}
