/*
 * Checks Frustum.Intersects with one fixed view from the origin along +z, using two-unit boxes on
 * and off the view and one large box around the camera.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;

namespace Gubbo.Desktop.Tests.Rendering;

public class FrustumTests
{
    private static readonly Frustum View = Frustum.From(
        ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60f, 9f / 16f, 0.3f, 100f));

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(40, 0, 10, false)]
    [InlineData(-40, 0, 10, false)]
    [InlineData(0, 30, 10, false)]
    [InlineData(0, 0, 150, false)]
    [InlineData(3.5f, 0, 10, true)]
    public void BoxesOutsideAnyPlaneAreCulled(float x, float y, float z, bool visible)
    {
        // The point is the box's centre: z = 150 spans 149 to 151, wholly past the far plane at
        // 100.
        var c = new Vector3(x, y, z);
        Assert.Equal(visible, View.Intersects(c - Vector3.One, c + Vector3.One));
    }

    [Fact]
    public void ABoxStraddlingTheCameraIsKept() => Assert.True(View.Intersects(new Vector3(-50, -1, -50), new Vector3(50, 1, 50)));
}
