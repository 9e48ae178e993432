namespace Farwind.Platform.Scenes;

public partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private int _poseVersion;
    private int _treeVersion = 1;

    private bool PoseStale
    {
        get => Has(States.PoseStale);
        set => Set(States.PoseStale, value);
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.Normalized();
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse() * value;
    }

    /// <summary>Exact as long as no turned object stands under an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Right => Rotation.Rotate(Vectors.Right);

    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);

    /// <summary>Maps local row vectors to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (PoseStale)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = LocalPosition;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                PoseStale = false;
                _poseVersion++;
            }

            return ref _worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have; what is derived from the pose can be cached against it. Never zero.</summary>
    public int PoseVersion
    {
        get
        {
            _ = WorldMatrix;
            return _poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        _localRotation.Inverse().Rotate((Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition).DivideOrZero(_localScale);

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= Rotations.Euler(eulerDegrees);

    /// <summary>Orbits a world point, turning along.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AboutAxis(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if (!target.IsNear(Position))
        {
            Rotation = Rotations.Look(target - Position, up);
        }
    }

    /// <summary>
    /// Changes whenever the object or one under it may have moved, been shown or hidden, gained or lost a component or a child, or
    /// had its renderer's mesh replaced, so that what is measured over a whole branch can be cached against it. A mesh that is edited
    /// in place does not change it. Never zero.
    /// </summary>
    public int TreeVersion => _treeVersion;

    /// <summary>Call after anything that <see cref="LocalPosition"/> depends on has changed.</summary>
    protected void InvalidatePose()
    {
        // The descendants of a stale object are stale already: none can be resolved without resolving it first. Nor can anything
        // measured since it went stale depend on its pose, so its ancestors need to hear of it only then.
        if (!PoseStale)
        {
            Parent?.NoteTreeChange();
            MarkPoseStale();
        }
    }

    /// <summary>Changes <see cref="TreeVersion"/> here and on every ancestor.</summary>
    internal void NoteTreeChange()
    {
        for (SceneObject? item = this; item is not null; item = item.Parent)
        {
            item._treeVersion++;
        }
    }

    private void MarkPoseStale()
    {
        if (!PoseStale)
        {
            PoseStale = true;
            _treeVersion++;
            foreach (SceneObject child in ChildList)
            {
                child.MarkPoseStale();
            }
        }
    }
}
