using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>
/// Moves one dynamic body through a fixed step. The path runs from where the body was left after the last step
/// to where its transform and velocity now take it, cut into pieces no longer than half its thinnest solid
/// collider; after each piece the deepest overlap with a solid is pushed out along its shortest way out, and the
/// velocity's part into that surface is removed, until nothing overlaps.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>A transform jump longer than this between two steps is a placement, not a move: it is not swept.</summary>
    public const float TeleportDistance = 1f;
    private const int MaxPieces = 16;
    private const int MaxPushes = 6;
    private const float MinPush = 1e-6f;

    private readonly ColliderRegistry _registry;
    private readonly ContactTracker _contacts;
    private readonly List<Collider> _nearby = new();
    private readonly List<Collider> _solids = new();

    public BodySolver(ColliderRegistry registry, ContactTracker contacts)
    {
        _registry = registry;
        _contacts = contacts;
    }

    public void Move(Rigidbody body, Vector3 gravity, float dt)
    {
        var transform = body.Transform;
        var current = transform.Position;
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += gravity * dt;
        body.StepVelocity = velocity;

        var start = Vector3.DistanceSquared(current, body.LastPosition) <= TeleportDistance * TeleportDistance ? body.LastPosition : current;
        var travel = current + velocity * dt - start;

        float thickness = float.MaxValue;
        Bounds path = default;
        bool solid = false;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger) continue;
            c.Refresh();
            c.Shape.Translate(start - current);
            var b = c.Shape.Bounds;
            var swept = b.Union(b.Translated(travel));
            path = solid ? path.Union(swept) : swept;
            thickness = MathF.Min(thickness, c.Shape.Thickness);
            solid = true;
        }

        var position = start + travel;
        if (solid)
        {
            GatherSolids(body, path.Expanded(PhysicsWorld.ContactSkin));
            int pieces = Math.Clamp((int)MathF.Ceiling(travel.Length() / MathF.Max(thickness * 0.5f, 1e-3f)), 1, MaxPieces);
            var piece = travel / pieces;
            position = start;
            for (int i = 0; i < pieces; i++)
            {
                position += piece;
                Shift(body, piece);
                PushOut(body, ref position, ref velocity);
            }
        }

        body.Velocity = velocity;
        if (position != current) transform.Position = position;
        body.LastPosition = position;
    }

    private void PushOut(Rigidbody body, ref Vector3 position, ref Vector3 velocity)
    {
        for (int push = 0; push < MaxPushes; push++)
        {
            float deepest = MinPush;
            Contact best = default;
            Collider? mine = null, theirs = null;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger) continue;
                foreach (var s in _solids)
                {
                    if (Contacts.Test(c.Shape, s.Shape, 0, out var contact) && contact.Depth > deepest)
                    {
                        deepest = contact.Depth;
                        best = contact;
                        mine = c;
                        theirs = s;
                    }
                }
            }
            if (mine == null) return;
            var shift = best.Normal * best.Depth;
            position += shift;
            Shift(body, shift);
            float into = Vector3.Dot(velocity, best.Normal);
            if (into < 0) velocity -= best.Normal * into;
            _contacts.Touch(mine, theirs!, best, trigger: false);
        }
    }

    private void Shift(Rigidbody body, Vector3 delta)
    {
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger) continue;
            c.Shape.Translate(delta);
            // The shape moved without its transform: its cells in the grid of bodies are looked at again.
            _registry.Flag(c);
        }
    }

    private void GatherSolids(Rigidbody body, in Bounds area)
    {
        _nearby.Clear();
        _solids.Clear();
        _registry.Grid.Query(area, _nearby);
        foreach (var c in _nearby)
            if (!c.IsTrigger) _solids.Add(c);
        _nearby.Clear();
        _registry.Sync();
        _registry.MovingNear(area, _nearby);
        foreach (var c in _nearby)
            if (c.Body != body && !c.IsTrigger) _solids.Add(c);
    }
}
