using System.Numerics;

namespace Gubbo.Engine.SceneGraph;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world matrix is cached and
/// rebuilt lazily; changing a transform marks it and its whole subtree stale.
/// </summary>
public sealed class Transform
{
    // Made with the first child: most objects of a scene are leaves, and a planet has thousands of them.
    private List<Transform>? _children;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Counts every change of this transform's world placement; renderers and physics compare it to skip work.</summary>
    public int Version { get; private set; }

    private TransformListeners _listeners;

    public Transform? Parent => _parent;
    public int ChildCount => _children?.Count ?? 0;
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];
    public Transform Root => _parent == null ? this : _parent.Root;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)ChildCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{SceneObject.Name}' has {ChildCount} children, asked for child {index}");
        return _children![index];
    }

    /// <summary>A direct child by exact name, or a path of names separated by '/'; null when absent.</summary>
    public Transform? Find(string name)
    {
        int slash = name.IndexOf('/');
        string head = slash < 0 ? name : name[..slash];
        foreach (var c in Children)
        {
            if (c.SceneObject.Name != head) continue;
            if (slash < 0) return c;
            var deeper = c.Find(name[(slash + 1)..]);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkStale(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkStale(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkStale(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix in System.Numerics row-vector form (v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldStale = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale as the product of the scales up the hierarchy (rotation-induced skew ignored).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Moves by <paramref name="delta"/> measured in the object's own axes (not scaled) or in world axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.Self) delta = TransformDirection(delta);
        Position += delta;
    }

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    /// <summary>Turns by Euler angles in degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = Rotations.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns about an axis through the object's position by an angle in degrees.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Turns about an axis through a world point, moving the object around it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Rotations.LookRotation(target - Position, up);

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). By default the world placement
    /// is kept; otherwise the local values are kept and the world placement follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent!.SceneObject.Name}'");

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        bool wasRoot = _parent == null;
        _parent?._children!.Remove(this);
        _parent = parent;
        // Two slots to start: a planet's tiles hold two children each, its leaves none.
        if (parent != null) (parent._children ??= new List<Transform>(2)).Add(this);
        SceneObject.OnParentChanged(wasRoot);

        if (keepWorldPlacement)
        {
            _localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
            _localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        }
        MarkStale(reparented: true);
    }

    /// <summary>Detaches from the parent, keeping the world placement.</summary>
    public void DetachFromParent() => SetParent(null);

    public void DetachChildren()
    {
        for (int i = ChildCount - 1; i >= 0; i--) _children![i].SetParent(null);
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent) if (p == other) return true;
        return false;
    }

    /// <summary>Unhooks a destroyed subtree from its parent without any activity change on the way.</summary>
    internal void DetachDestroyed()
    {
        _parent?._children!.Remove(this);
        _parent = null;
    }

    internal void LetGoOfChildren() => _children?.Clear();

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>Signs up a component to hear when this transform moves, or its static mark changes, until it signs off.</summary>
    internal void AddListener(ITransformListener listener) => _listeners.Add(listener);

    internal void RemoveListener(ITransformListener listener) => _listeners.Remove(listener);

    /// <summary>Tells the listeners here and below that the static mark above them changed.</summary>
    internal void StaticMarkChanged()
    {
        _listeners.StaticMarkChanged(this);
        if (_children == null) return;
        for (int i = 0; i < _children.Count; i++) _children[i].StaticMarkChanged();
    }

    private void MarkStale(bool reparented = false)
    {
        Version++;
        _worldStale = true;
        _listeners.Moved(this);
        if (reparented) _listeners.AncestryChanged(this);
        if (_children == null) return;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkStale(reparented);
    }

    public override string ToString() => $"Transform of '{SceneObject.Name}'";
}
