using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Physics;

/// <summary>
/// A collision volume on an object: a trigger that reports overlaps, or a solid that bodies rest on. It takes part
/// in physics while it is enabled and its object is active. It belongs to the <see cref="Rigidbody"/> on its object or
/// the nearest ancestor; without one it is static scenery (which may still be moved or destroyed).
/// </summary>
public abstract class Collider : Component, ITransformListener
{
    private readonly bool _polytope;

    private protected Collider(bool polytope) => _polytope = polytope;

    /// <summary>
    /// The collider in world space. Physics lends it from its pool while the collider takes part and takes it
    /// back when it leaves; a collider outside physics that is asked for its bounds makes one of its own.
    /// </summary>
    internal WorldShape Shape { get; private set; } = null!;

    internal void TakeShape(WorldShapePool pool)
    {
        if (Shape == null) Shape = pool.Rent(_polytope);
        ShapeDirty = true;
    }

    internal void GiveShapeBack(WorldShapePool pool)
    {
        if (Shape == null) return;
        pool.Return(Shape);
        Shape = null!;
        ShapeDirty = true;
    }
    internal bool IsRegistered;
    internal int Id;
    internal int Slot = -1;            // index in the registry list it sits in
    internal Rigidbody? Body;          // null: static, listed in the grid
    internal Transform? CachedTransform;
    internal Transform? BoundParent;   // the parent seen when the body was last looked up
    internal int SeenVersion = int.MinValue;
    internal bool ShapeDirty = true;
    internal bool GridStale;
    internal bool Moved;               // waiting in the registry's list of colliders to refresh
    internal CellRange Cells;
    internal bool IsWide;
    internal int Stamp;

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => IsRegistered ? Body : FindBody();

    /// <summary>The collider's world-space bounding box as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return Shape.Bounds;
        }
    }

    /// <summary>The point of the collider's volume nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return Geometry.ClosestPoint(Shape, point);
    }

    protected internal override void OnEnable() => Engine.Physics.Add(this);
    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    void ITransformListener.TransformChanged(Transform transform)
    {
        if (!Moved) Engine.Physics.Changed(this);
    }

    void ITransformListener.StaticMarkChanged(Transform transform) { } // physics treats marked and unmarked alike

    void ITransformListener.AncestryChanged(Transform transform)
    {
        if (IsRegistered) Engine.Physics.Reparented(this);
    }

    /// <summary>Rebuilds the world shape if the transform or a setting changed since the last build.</summary>
    internal bool Refresh()
    {
        var t = CachedTransform ?? Transform;
        if (Shape == null)
        {
            Shape = new WorldShape(_polytope);
            ShapeDirty = true;
        }
        if (!ShapeDirty && t.Version == SeenVersion) return false;
        Build(Shape, t);
        SeenVersion = t.Version;
        ShapeDirty = false;
        GridStale = true;
        return true;
    }

    /// <summary>Fills the world shape from the transform and the collider's own settings.</summary>
    internal abstract void Build(WorldShape shape, Transform transform);

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var list = t.SceneObject.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody body && body.LiveEnabled) return body;
        }
        return null;
    }

    private protected void Changed()
    {
        ShapeDirty = true;
        if (IsRegistered) Engine.Physics.Changed(this);
    }

    private protected static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
