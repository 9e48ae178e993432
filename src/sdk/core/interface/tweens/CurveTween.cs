namespace Corvel;

/// <summary>Moves its object in a straight line.</summary>
public sealed class CurveTween : KeyedTween<Vector3>
{
    public enum MoveKey
    {
        INITIAL_POS = 1,
        FINAL_POS,

        /// <summary>Seconds, as a float; 1 unless given.</summary>
        DURATION,
        DELAY,

        /// <summary>Accepted and never run.</summary>
        START_ACTION,
        END_ACTION,
        IS_LOCAL_POS,
    }

    public void Move(Dictionary<MoveKey, object?> moveParams) => Add(Owner.Position, moveParams.Select(pair => ((int)pair.Key, pair.Value)));

    /// <summary>Leaves the object where it is; no end action runs.</summary>
    public void StopAllMovement() => Clear();

    private protected override void Apply(TweenItem item, float weight)
    {
        var position = Vector3.Lerp(item.Initial, item.Final, weight);
        if (item.IsLocal)
        {
            Owner.LocalPosition = position;
        }
        else
        {
            Owner.Position = position;
        }
    }
}
