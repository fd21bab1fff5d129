/*
 * Checks which things cast a blob shadow: BlobShadowSettings.From takes the device's shadow
 * settings, and Casts decides from the distance between two points and whether the caster is a
 * creature.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.Tests.Rendering;

public class BlobShadowSettingsTests
{
    // The quality presets: Low has no cascades and a short reach, High both cascades and 70 units.
    [Theory]
    [InlineData(0, 15f, false, 10f, true)]
    [InlineData(0, 15f, false, 20f, false)]
    [InlineData(0, 15f, true, 10f, false)]
    [InlineData(2, 70f, true, 60f, true)]
    [InlineData(2, 70f, false, 75f, false)]
    public void WhoCastsAShadowFollowsTheCascadesAndTheDistance(int cascades, float distance, bool creature, float away, bool casts)
    {
        // The points differ only along z, so away is the distance itself. With a reach of 15, 10
        // casts and 20 does not, but a creature without cascades casts nothing even at 10.
        var device = new FixedDevice { ShadowCascades = cascades, ShadowDistance = distance };
        Assert.Equal(casts, BlobShadowSettings.From(device).Casts(new Vector3(0, 0, away), Vector3.Zero, creature));
    }

    [Fact]
    public void ShadowsSwitchedOffCastNothing()
    {
        var device = new FixedDevice { Shadows = ShadowQuality.Disable };
        Assert.False(BlobShadowSettings.From(device).Casts(Vector3.Zero, Vector3.UnitZ, creature: false));
    }
}
