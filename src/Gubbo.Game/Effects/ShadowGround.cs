using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Effects;

/// <summary>
/// Where a blob shadow lands: the top of the solid ground straight under a point, and how much of that ground is
/// still there to show it. A shadow over a hole would tell the player there is floor where there is none, so
/// triggers (the catcher far below the planet among them) and bodies (the hero, the walkers) are no ground, and a
/// floor tile that is falling away holds the shadow only as far as it is still seen: the shadow fades with the tile
/// and is gone once the tile is. One downward ray through the physics grid per caster, into a list kept from frame
/// to frame: nothing is allocated.
/// </summary>
public sealed class ShadowGround
{
    /// <summary>How far under the caster ground still takes its shadow.</summary>
    public const float Reach = 12f;

    // The ray starts a little above the caster's feet, so ground it stands on is met from above.
    private const float Above = 0.5f;

    private readonly List<RaycastHit> _hits = new();

    /// <summary>
    /// True, with the ground's height and how solid it looks (1 standing, down to 0 as a collapsing tile fades),
    /// when ground that can still be seen lies under <paramref name="at"/>.
    /// </summary>
    public bool TryFind(PhysicsWorld physics, Vector3 at, out float height, out float presence)
    {
        _hits.Clear();
        physics.RaycastAll(at + new Vector3(0, Above, 0), -Vector3.UnitY, Reach + Above, PhysicsWorld.DefaultRaycastLayers, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Collider.IsTrigger || hit.Rigidbody != null) continue;
            var tile = hit.SceneObject.GetComponent<HexagonAnimation>();
            presence = tile is { hasHexagonFallen: true } ? tile.currentColor.A : 1f;
            if (presence <= 0) continue;
            height = hit.Point.Y;
            return true;
        }
        height = presence = 0;
        return false;
    }
}
