using System.Numerics;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// What the quality preset asks of the renderer's blob shadows: none at all when shadows are off; the hero's only
/// with no cascades (Low), the creatures' too with cascades (High); and none farther from the camera than the
/// shadow distance.
/// </summary>
public readonly record struct BlobShadowSettings(bool On, bool Creatures, float Distance)
{
    public static readonly BlobShadowSettings Default = new(true, true, 70f);

    public static BlobShadowSettings From(IDevice device) =>
        new(device.Shadows != ShadowQuality.Disable, device.ShadowCascades > 0, device.ShadowDistance);

    public bool Casts(Vector3 caster, Vector3 camera, bool creature) =>
        On && (!creature || Creatures) && Vector3.DistanceSquared(caster, camera) <= Distance * Distance;
}
