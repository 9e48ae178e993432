namespace Farwind.Platform.Animation;

public abstract partial class Tween
{
    /// <summary>Moves any number to a target. The tween dies with <paramref name="owner"/>.</summary>
    public static Tween To(SceneObject owner, Func<float> read, Action<float> write, float target, float seconds) =>
        new ValueTween<float>(owner, read, write, target, seconds, float.Lerp);

    public static Tween To(SceneObject owner, Func<Vector2> read, Action<Vector2> write, Vector2 target, float seconds) =>
        new ValueTween<Vector2>(owner, read, write, target, seconds, Vector2.Lerp);

    public static Tween To(SceneObject owner, Func<Vector3> read, Action<Vector3> write, Vector3 target, float seconds) =>
        new ValueTween<Vector3>(owner, read, write, target, seconds, Vector3.Lerp);

    public static Tween To(SceneObject owner, Func<Colour> read, Action<Colour> write, Colour target, float seconds) =>
        new ValueTween<Colour>(owner, read, write, target, seconds, Colour.Lerp);

    /// <summary>
    /// Adds an offset to a value and takes it away again. The offset is a function of the fraction of the time.
    /// Other offsets of the same <paramref name="property"/> of the owner are rewound first, so they never pile up.
    /// </summary>
    internal static Tween Offset(
        SceneObject owner, string property, Func<Vector3> read, Action<Vector3> write, Func<float, Vector3> offset, float seconds)
    {
        s_playing.Find(other => other is OffsetTween earlier && earlier.Owner == owner && earlier.Property == property)?.Rewind();
        return new OffsetTween(owner, property, read, write, offset, seconds);
    }

    private sealed class ValueTween<T>(SceneObject owner, Func<T> read, Action<T> write, T target, float seconds, Func<T, T, float, T> mix)
        : Tween(owner)
        where T : struct
    {
        private T? _start;

        public override float Seconds => seconds;

        internal override void Undo()
        {
            if (_start is { } start)
            {
                write(start);
            }
        }

        private protected override void Show(float time)
        {
            _start ??= read();
            write(time >= seconds ? target : mix(_start.Value, target, Ease.Apply(Fraction(time))));
        }
    }

    private sealed class OffsetTween(
        SceneObject owner, string property, Func<Vector3> read, Action<Vector3> write, Func<float, Vector3> offset, float seconds)
        : Tween(owner)
    {
        private Vector3 _rest;
        private Vector3? _written;

        public string Property => property;

        public override float Seconds => seconds;

        internal override void Undo()
        {
            if (_written == read())
            {
                write(_rest);
            }

            _written = null;
        }

        private protected override void Show(float time)
        {
            // A value that something else has set meanwhile is the new place of rest.
            if (_written != read())
            {
                _rest = read();
            }

            write(time >= seconds ? _rest : _rest + offset(Fraction(time)));
            _written = read();
        }
    }
}
