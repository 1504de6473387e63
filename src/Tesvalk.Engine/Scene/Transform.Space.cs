namespace Tesvalk.Engine;

public partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation;
    private Vector3 _localScale;
    private Matrix4x4 _localToWorld;
    private bool _worldDirty = true;
    private int _worldVersion;

    internal readonly record struct WorldPlacement(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private void InitPlacement()
    {
        _localRotation = Quaternion.identity;
        _localScale = Vector3.one;
    }

    /// <summary>Set whenever the placement changes; cleared by whoever watches it.</summary>
    public bool hasChanged { get; set; }

    /// <summary>Position relative to the parent (world position for a root).</summary>
    [Serialized]
    public Vector3 localPosition
    {
        get => _localPosition;
        set => SetLocalPosition(Finite(value, "Transform.localPosition"));
    }

    // Unchecked: a parent scaled to zero has no inverse, and a world placement under it comes out NaN.
    private void SetLocalPosition(Vector3 value)
    {
        _localPosition = value;
        MarkDirty();
        LocalPositionChanged();
    }

    private void SetLocalRotation(Quaternion value)
    {
        _localRotation = value.normalized;
        MarkDirty();
    }

    // NaN or an infinity from a script would leave the object undrawable, far from the line that set it.
    private static Vector3 Finite(Vector3 v, string member)
    {
        FiniteCheck.Finite(v.x, member);
        FiniteCheck.Finite(v.y, member);
        FiniteCheck.Finite(v.z, member);
        return v;
    }

    private static Quaternion Finite(Quaternion q, string member)
    {
        FiniteCheck.Finite(q.x, member);
        FiniteCheck.Finite(q.y, member);
        FiniteCheck.Finite(q.z, member);
        FiniteCheck.Finite(q.w, member);
        return q;
    }

    [Serialized]
    public Quaternion localRotation
    {
        get => _localRotation;
        set => SetLocalRotation(Finite(value, "Transform.localRotation"));
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    [Serialized]
    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => SetLocalRotation(Quaternion.Euler(Finite(value, "Transform.localEulerAngles")));
    }

    [Serialized]
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = Finite(value, "Transform.localScale");
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.MultiplyPoint3x4(Vector3.zero);
        set
        {
            Finite(value, "Transform.position");
            SetLocalPosition(_parent is null ? value : _parent.worldToLocalMatrix.MultiplyPoint3x4(value));
        }
    }

    public Quaternion rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = _parent; p is not null; p = p._parent) r = p._localRotation * r;
            return r;
        }
        set
        {
            Finite(value, "Transform.rotation");
            SetLocalRotation(_parent is null ? value : Quaternion.Inverse(_parent.rotation) * value);
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(Finite(value, "Transform.eulerAngles"));
    }

    /// <summary>World scale as the product of local scales; exact unless a rotated parent is scaled unevenly.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s = Vector3.Scale(p._localScale, s);
            return s;
        }
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (!_worldDirty) return _localToWorld;
            // Dirty ancestors are brought up to date from the topmost down, in a loop: a recursion
            // through the parents would cost a stack frame per level.
            var top = this;
            while (top._parent is { _worldDirty: true } p) top = p;
            if (top == this)
            {
                UpdateWorld();
                return _localToWorld;
            }
            var dirty = s_dirty;
            dirty.Clear();
            for (var t = this; t != top._parent; t = t._parent!) dirty.Add(t);
            for (int i = dirty.Count - 1; i >= 0; i--) dirty[i].UpdateWorld();
            dirty.Clear();
            return _localToWorld;
        }
    }

    // Main thread only, as the hierarchy is; made once so that no frame allocates it.
    private static readonly List<Transform> s_dirty = new();

    /// <summary>Recomputes this transform's world matrix from its parent's, which must be current.</summary>
    private void UpdateWorld()
    {
        var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        _localToWorld = _parent is null ? local : _parent._localToWorld * local;
        _worldDirty = false;
        _worldVersion++;
    }

    /// <summary>
    /// Brings the world matrix up to date and says how often it was recomputed: a cache of anything
    /// derived from the world placement stays valid while the number holds.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            if (_worldDirty) _ = localToWorldMatrix;
            return _worldVersion;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    /// <summary>A point from local space to world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => localToWorldMatrix.MultiplyPoint3x4(localPoint);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => worldToLocalMatrix.MultiplyPoint3x4(worldPoint);

    /// <summary>A direction from local to world space: rotation only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => rotation * localDirection;

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Quaternion.Inverse(rotation) * worldDirection;

    /// <summary>A vector from local to world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 localVector) => localToWorldMatrix.MultiplyVector(localVector);

    public Vector3 InverseTransformVector(Vector3 worldVector) => worldToLocalMatrix.MultiplyVector(worldVector);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        localRotation = newLocalRotation;
        localPosition = newLocalPosition;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        Finite(translation, "Transform.Translate's translation");
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by Euler angles in degrees, about local axes (Self) or world axes (World).</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Finite(eulers, "Transform.Rotate's angles");
        var delta = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        Finite(axis, "Transform.Rotate's axis");
        FiniteCheck.Finite(angle, "Transform.Rotate's angle");
        if (relativeTo == Space.Self) localRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    /// <summary>Rotates about a world axis through a world point, moving the position too.</summary>
    public void RotateAround(Vector3 worldPoint, Vector3 axis, float angle)
    {
        Finite(worldPoint, "Transform.RotateAround's point");
        Finite(axis, "Transform.RotateAround's axis");
        FiniteCheck.Finite(angle, "Transform.RotateAround's angle");
        var q = Quaternion.AngleAxis(angle, axis);
        position = worldPoint + q * (position - worldPoint);
        rotation = q * rotation;
    }

    /// <summary>Turns the forward axis towards a world position, keeping the up axis as near to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Transform target) => LookAt(target, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp)
    {
        ArgumentNullException.ThrowIfNull(target);
        LookAt(target.position, worldUp);
    }

    internal WorldPlacement CaptureWorld() => new(position, rotation, lossyScale);

    internal void RestoreWorld(WorldPlacement world)
    {
        if (_parent is null)
        {
            _localRotation = world.Rotation;
            _localScale = world.Scale;
            _localPosition = world.Position;
        }
        else
        {
            _localRotation = (Quaternion.Inverse(_parent.rotation) * world.Rotation).normalized;
            var ps = _parent.lossyScale;
            _localScale = new Vector3(SafeDivide(world.Scale.x, ps.x), SafeDivide(world.Scale.y, ps.y), SafeDivide(world.Scale.z, ps.z));
            _localPosition = _parent.worldToLocalMatrix.MultiplyPoint3x4(world.Position);
        }
        MarkDirty();
        LocalPositionChanged();
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Marks this transform's world placement (and its descendants') to be recomputed.</summary>
    internal void MarkDirty()
    {
        DrawChanges.MarkSubtree(this);
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        hasChanged = true;
        if (_worldDirty) return; // descendants of a dirty transform are dirty already
        _worldDirty = true;
        foreach (var c in _children) c.MarkWorldDirty();
    }

    /// <summary>Rectangle transforms turn the new local position into their anchored position.</summary>
    private protected virtual void LocalPositionChanged() { }

    /// <summary>Copies local placement (and rectangle layout values between rectangle transforms).</summary>
    internal virtual void CopyPlacementFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    internal void SetLocalPositionSilently(Vector3 value)
    {
        _localPosition = value;
        MarkDirty();
    }
}
