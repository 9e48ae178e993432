/*
 * Holds the running moves of one value and advances them on each frame. A subclass passes its
 * current value and keyed parameters to Add, which turns them into an item; UpdatePass works out
 * each started item's progress from 0 to 1 and hands it to the subclass's Apply. Items are kept in
 * the order they were added, so a later one overwrites what an earlier one applied in the same
 * pass. An item leaves the list when it reaches 1, just before its end action runs.
 */
namespace Corvel;

/// <summary>Runs any number of moves of one value on the unscaled clock. Where they overlap, the one added last wins.</summary>
public abstract class KeyedTween<TValue> : Component
    where TValue : struct
{
    private readonly List<TweenItem> _items = [];

    protected override void OnFrame() => UpdatePass();

    private protected abstract void Apply(TweenItem item, float weight);

    /// <param name="current">Where the move starts and ends unless it is told otherwise.</param>
    /// <param name="parameters">By the number of their key, which the keys of both kinds of tween share.</param>
    private protected void Add(TValue current, IEnumerable<(int Key, object? Value)> parameters)
    {
        var item = new TweenItem { Initial = current, Final = current };
        foreach ((int key, object? value) in parameters)
        {
            // Keys of SizeTween arrive here as numbers too, so both enums must keep the same
            // numbering: FINAL_SIZE and FINAL_POS are both 2.
            item.Set((CurveTween.MoveKey)key, value);
        }

        _items.Add(item);
        if (item.Duration == 0)
        {
            UpdatePass();
        }
    }

    private protected void Clear() => _items.Clear();

    /// <summary>
    /// Walks a copy, so the list may change meanwhile. The filter is evaluated item by item, so a
    /// move cleared by an earlier end action is skipped, and one added meanwhile is not part of
    /// this walk.
    /// </summary>
    private void UpdatePass()
    {
        // An end action may add or stop moves.
        foreach (TweenItem item in _items.ToArray().Where(item => item.StartTime < Clock.UnscaledNow && _items.Contains(item)))
        {
            // A move started at 10 with a duration of 2 stands at 0.25 when the clock shows 10.5.
            // A duration of zero counts as complete, which also avoids the division.
            float progress = item.Duration > 0 ? Math.Min(1, (Clock.UnscaledNow - item.StartTime) / item.Duration) : 1;
            Apply(item, progress);
            if (progress >= 1)
            {
                // Removed before its end action, which may add a move of zero duration and so
                // re-enter this method; the finished item would otherwise run again.
                _items.Remove(item);
                item.EndAction?.Invoke();
            }
        }
    }

    private protected sealed class TweenItem
    {
        public TValue Initial { get; set; }

        public TValue Final { get; set; }

        public float StartTime { get; private set; } = Clock.UnscaledNow;

        public float Duration { get; private set; } = 1;

        public Action? EndAction { get; private set; }

        public bool IsLocal { get; private set; }

        public void SetDuration(float seconds) => Duration = seconds;

        /// <summary>
        /// Shifts the start, and until then the item is not applied at all, so the object is not
        /// put at the initial value during the delay.
        /// </summary>
        public void SetDelay(float seconds) => StartTime += seconds;

        public void Set(CurveTween.MoveKey key, object? value)
        {
            // Values are unboxed, so each must have the exact type: an int given as a duration
            // throws.
            switch (key)
            {
                case CurveTween.MoveKey.INITIAL_POS:
                    Initial = (TValue)value!;
                    break;
                case CurveTween.MoveKey.FINAL_POS:
                    Final = (TValue)value!;
                    break;
                case CurveTween.MoveKey.DURATION:
                    SetDuration((float)value!);
                    break;
                case CurveTween.MoveKey.DELAY:
                    SetDelay((float)value!);
                    break;
                case CurveTween.MoveKey.END_ACTION:
                    EndAction = (Action?)value;
                    break;
                case CurveTween.MoveKey.IS_LOCAL_POS:
                    IsLocal = (bool)value!;
                    break;
                case not CurveTween.MoveKey.START_ACTION:
                    DebugLog.Error("Key not implemented");
                    break;
            }
        }
    }
}
