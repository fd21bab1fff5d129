using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// The engine's physics: bodies, colliders, contact events and queries.
/// <para>
/// Each fixed step: static colliders that moved are re-bucketed in the grid; dynamic bodies gain gravity, move and
/// are pushed out of solids (see <see cref="Rigidbody"/>); kinematic bodies stay where their transforms put them.
/// Then the pairs in touch are compared with last step's and the events go out, to the behaviours of both sides:
/// OnTriggerExit, then OnTriggerEnter, then OnCollisionEnter. A pair needs a body on at least one side; it is a
/// trigger pair when either side is a trigger. Two solids count as touching within <see cref="ContactSkin"/>; two
/// kinematic solids never report each other.
/// When a collider is disabled, deactivated or destroyed its pairs end without an exit (see
/// <see cref="ContactTracker"/>).
/// </para>
/// <para>
/// Queries see every enabled collider where it stands now, triggers included, filtered by layer mask (bit n
/// selects layer n). A ray that starts inside a collider does not hit that collider.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    /// <summary>What a query sees when it names no mask: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const float ContactSkin = 0.01f;
    private const float TriggerDepth = 1e-4f;
    private const float LongestSweep = 1e4f;

    private readonly ContactTracker _contacts = new();
    private readonly ColliderRegistry _registry;
    private readonly BodySolver _solver;
    private readonly List<Collider> _nearby = new();
    private readonly List<Collider> _pairs = new();
    private readonly List<Collider> _alongRay = new();
    private readonly WorldShape _queryBox = new(polytope: true);
    private readonly WorldShape _querySphere = new(polytope: false);

    public PhysicsWorld()
    {
        _registry = new ColliderRegistry(_contacts);
        _solver = new BodySolver(_registry, _contacts);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Enabled colliders taking part, static and on bodies.</summary>
    public int ColliderCount => _registry.Statics.Count + _registry.Moving.Count;

    internal void Add(Collider c) => _registry.Add(c);
    internal void Remove(Collider c) => _registry.Remove(c);
    internal void AddBody(Rigidbody b) => _registry.AddBody(b);
    internal void RemoveBody(Rigidbody b) => _registry.RemoveBody(b);
    internal void Changed(Collider c) => _registry.Flag(c);

    internal void Reparented(Collider c) => _registry.Reparented(c);

    /// <summary>One fixed step: integrate bodies, resolve solids, and deliver this step's contact events.</summary>
    internal void Step(float dt)
    {
        _registry.Sync();
        var bodies = _registry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic)
            {
                b.StepVelocity = b.Velocity;
                b.LastPosition = b.Transform.Position;
            }
            else _solver.Move(b, Gravity, dt);
        }
        FindContacts();
        _contacts.Finish();
        _contacts.Deliver();
    }

    internal void Clear()
    {
        _registry.Clear();
        _contacts.Clear();
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!Direction(direction, out var d)) return false;
        _registry.Sync();
        var visit = new NearestRayVisitor(origin, d, maxDistance, layerMask);
        _registry.Grid.Walk(origin, d, maxDistance, ref visit);
        foreach (var c in MovingAlong(origin, d, maxDistance)) visit.Visit(c);
        hit = visit.Hit;
        return visit.Found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider along the ray, nearest first, added to <paramref name="results"/> (which is not cleared).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        int before = results.Count;
        if (!Direction(direction, out var d)) return 0;
        _registry.Sync();
        var visit = new AllRayVisitor(origin, d, maxDistance, layerMask, results);
        _registry.Grid.Walk(origin, d, maxDistance, ref visit);
        foreach (var c in MovingAlong(origin, d, maxDistance)) visit.Visit(c);
        HitDistanceOrder.Sort(results, before);
        return results.Count - before;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>
    /// Every collider that a box of <paramref name="halfExtents"/>, turned by <paramref name="orientation"/>, meets
    /// while it moves from <paramref name="center"/> along <paramref name="direction"/> for up to
    /// <paramref name="maxDistance"/>, nearest first. Colliders the box overlaps at the start report distance 0; a
    /// sweep of distance 0 is an overlap test.
    /// </summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        int before = results.Count;
        if (!Direction(direction, out var d)) { d = Vector3.UnitY; maxDistance = 0; }
        maxDistance = Math.Clamp(maxDistance, 0, LongestSweep);
        _queryBox.SetBox(center, orientation, Vector3.Abs(halfExtents));
        var area = _queryBox.Bounds.Union(_queryBox.Bounds.Translated(d * maxDistance));
        Gather(area);
        foreach (var c in _nearby)
        {
            if (!InMask(c, layerMask)) continue;
            if (!SweepTests.Cast(_queryBox, d, maxDistance, c.Shape, out float t, out var n)) continue;
            results.Add(new RaycastHit(c, c.ClosestPoint(center + d * t), n, t));
        }
        HitDistanceOrder.Sort(results, before);
        return results.Count - before;
    }

    public RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit>();
        BoxCastAll(center, halfExtents, direction, orientation, maxDistance, layerMask, list);
        return list.ToArray();
    }

    public RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction) =>
        BoxCastAll(center, halfExtents, direction, Quaternion.Identity);

    /// <summary>Every collider that overlaps the sphere, added to <paramref name="results"/> (which is not cleared).</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        int before = results.Count;
        _querySphere.SetRounded(center, 0, radius);
        Gather(_querySphere.Bounds);
        foreach (var c in _nearby)
            if (InMask(c, layerMask) && Contacts.Test(_querySphere, c.Shape, 0, out var k) && k.Depth >= 0) results.Add(c);
        return results.Count - before;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, layerMask, list);
        return list.ToArray();
    }

    internal static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.SceneObject.Layer)) != 0;

    private static bool Direction(Vector3 direction, out Vector3 unit)
    {
        float len = direction.Length();
        unit = len > 1e-9f ? direction / len : Vector3.Zero;
        return len > 1e-9f;
    }

    /// <summary>Fresh shapes of every collider whose bounds meet the area, into <see cref="_nearby"/>.</summary>
    private void Gather(in Bounds area)
    {
        _registry.Sync();
        _nearby.Clear();
        _registry.Grid.Query(area, _nearby);
        for (int i = 0; i < _nearby.Count; i++) _nearby[i].Refresh();
        _registry.MovingNear(area, _nearby);
    }

    /// <summary>
    /// The colliders on bodies whose cells a ray crosses, in the order of the registry's list: the candidates a
    /// visitor then tests one by one, as it would test every body's collider.
    /// </summary>
    private List<Collider> MovingAlong(Vector3 origin, Vector3 direction, float maxDistance)
    {
        _alongRay.Clear();
        var gather = new GatherVisitor(_alongRay);
        _registry.MovingGrid.Walk(origin, direction, maxDistance, ref gather);
        for (int i = 0; i < _alongRay.Count; i++) _alongRay[i].Refresh();
        BySlot.Sort(_alongRay, 0);
        return _alongRay;
    }

    private void FindContacts()
    {
        _registry.Sync();
        var moving = _registry.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            _nearby.Clear();
            _registry.Grid.Query(c.Shape.Bounds.Expanded(ContactSkin), _nearby);
            foreach (var s in _nearby) Check(c, s);
            // Pairs of two bodies' colliders: each pair once, from the one earlier in the list.
            _pairs.Clear();
            _registry.MovingNear(c.Shape.Bounds.Expanded(ContactSkin), _pairs);
            foreach (var other in _pairs)
            {
                if (other.Slot <= i) continue;
                if (other.Body == c.Body || !c.Shape.Bounds.Expanded(ContactSkin).Intersects(other.Shape.Bounds)) continue;
                // Two kinematic solids go where they are told and have nothing to say to each other.
                if (c.Body!.IsKinematic && other.Body!.IsKinematic && !c.IsTrigger && !other.IsTrigger) continue;
                Check(c, other);
            }
        }
    }

    private void Check(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            if (Contacts.Test(a.Shape, b.Shape, 0, out var k) && k.Depth > TriggerDepth) _contacts.Touch(a, b, k, trigger: true);
        }
        else if (Contacts.Test(a.Shape, b.Shape, ContactSkin, out var k) && k.Depth > -ContactSkin) _contacts.Touch(a, b, k, trigger: false);
    }
}
