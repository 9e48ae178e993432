namespace Farwind.Platform.Physics;

/// <summary>
/// A box in the world's x and y that reports, after each fixed step, which other boxes it has begun or ceased to overlap.
/// Both sides are told. It needs no <see cref="Body"/>, so it works for whatever moves its object, in the interface too.
/// </summary>
public sealed class ContactBox : Component
{
    private static readonly List<ContactBox> s_boxes = [];
    private static readonly List<(ContactBox Box, ContactBox Other, bool Began)> s_changes = [];

    private readonly List<ContactBox> _touching = [];
    private Vector2 _min;
    private Vector2 _max;

    static ContactBox() => FrameLoop.On(FramePhase.FixedStep, FindContacts);

    /// <summary>Another box, given as the argument, has begun to overlap this one.</summary>
    public event Action<ContactBox>? Entered;

    /// <summary>Another box has moved clear. A box that is disabled just drops its contacts, without this event on either side.</summary>
    public event Action<ContactBox>? Exited;

    /// <summary>In the object's own units. A turned box counts as the upright one around it.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box's centre in the object's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Marks a box that stands for a zone, not an obstacle, for the other side's handler to tell.</summary>
    public bool IsTrigger { get; set; }

    protected override void OnEnabled() => s_boxes.Add(this);

    protected override void OnDisabled()
    {
        s_boxes.Remove(this);
        _touching.ForEach(other => other._touching.Remove(this));
        _touching.Clear();
    }

    private static void FindContacts()
    {
        s_boxes.ForEach(static box => box.Measure());
        for (int i = 0; i < s_boxes.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                (ContactBox first, ContactBox second) = (s_boxes[j], s_boxes[i]);
                bool overlap = Vector2.LessThanAll(first._min, second._max) && Vector2.LessThanAll(second._min, first._max);
                if (overlap != first._touching.Contains(second))
                {
                    first.Record(second, overlap);
                    second.Record(first, overlap);
                }
            }
        }

        foreach ((ContactBox box, ContactBox other, bool began) in s_changes)
        {
            if (box.IsRunning && (began ? box.Entered : box.Exited) is { } handlers)
            {
                DebugLog.Guard(handlers, other);
            }
        }

        s_changes.Clear();
    }

    private void Record(ContactBox other, bool began)
    {
        if (began)
        {
            _touching.Add(other);
        }
        else
        {
            _touching.Remove(other);
        }

        s_changes.Add((this, other, began));
    }

    private void Measure()
    {
        Matrix4x4 toWorld = Owner.WorldMatrix;
        Vector2 centre = Vector2.Transform(Offset, toWorld);
        Vector2 half = Vector2.Abs(Vector2.TransformNormal(new Vector2(Size.X / 2, 0), toWorld))
            + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Size.Y / 2), toWorld));
        (_min, _max) = (centre - half, centre + half);
    }
}
