using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// Clears the ground a lake is placed on, once, in its first frame: whatever stands over one of its cast points
/// is removed, except lava itself, the lake's own parts and the colliders named "ColliderMonster".
/// </summary>
public sealed class LavaLake : Behaviour
{
    public const string KeptName = "ColliderMonster";
    private static readonly Vector3 HalfExtents = new(0.5f, 0.5f, 0.5f);

    public SceneObject[] castPositions = [];
    public bool casted;

    private readonly List<RaycastHit> _hits = new();

    protected override void Update()
    {
        if (casted) return;
        foreach (var point in castPositions) Clear(point.Transform.Position);
        casted = true;
        Enabled = false;
    }

    private void Clear(Vector3 point)
    {
        _hits.Clear();
        Engine.Physics.BoxCastAll(point, HalfExtents, Vector3.UnitY, Quaternion.Identity, 1f, PhysicsWorld.DefaultRaycastLayers, _hits);
        foreach (var hit in _hits)
        {
            var obj = hit.SceneObject;
            if (obj.Tag is Tags.Lava or Tags.LavaFire) continue;
            if (obj.Name == KeptName || Transform.Find(obj.Name) != null) continue;
            Scene.Destroy(obj);
        }
    }
}
