using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Effects;

/// <summary>
/// Where a blob shadow lands: the top of the solid ground straight under a point. A shadow over a hole, or over a
/// floor tile that is already falling away, would tell the player there is floor where there is none, so neither
/// counts; nor do triggers (the catcher far below the planet among them) or bodies (the hero, the walkers). One
/// downward ray through the physics grid per caster, into a list kept from frame to frame: nothing is allocated.
/// </summary>
public sealed class ShadowGround
{
    /// <summary>How far under the caster ground still takes its shadow.</summary>
    public const float Reach = 12f;

    // The ray starts a little above the caster's feet, so ground it stands on is met from above.
    private const float Above = 0.5f;

    private readonly List<RaycastHit> _hits = new();

    /// <summary>True, with the ground's height, when standing ground lies under <paramref name="at"/>.</summary>
    public bool TryFind(PhysicsWorld physics, Vector3 at, out float height)
    {
        _hits.Clear();
        physics.RaycastAll(at + new Vector3(0, Above, 0), -Vector3.UnitY, Reach + Above, PhysicsWorld.DefaultRaycastLayers, _hits);
        foreach (var hit in _hits)
        {
            if (!IsGround(hit)) continue;
            height = hit.Point.Y;
            return true;
        }
        height = 0;
        return false;
    }

    private static bool IsGround(in RaycastHit hit) =>
        !hit.Collider.IsTrigger && hit.Rigidbody == null
        && hit.SceneObject.GetComponent<HexagonAnimation>() is not { hasHexagonFallen: true };
}
