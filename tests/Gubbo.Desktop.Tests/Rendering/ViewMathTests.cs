/*
 * Checks the camera matrices of ViewMath by projecting known points with ToDevice and reading
 * where they land. They fix the convention that the camera looks along +z with +x on the right and
 * +y up, and that depth runs from -1 at the near plane to 1 at the far one.
 */
using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Tests.Rendering;

public class ViewMathTests
{
    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view comes first and the
    /// projection second.
    /// </summary>
    private static Matrix4x4 ViewProjection(Vector3 position, Quaternion rotation) =>
        ViewMath.View(position, rotation) * ViewMath.Perspective(60f, 9f / 16f, 0.3f, 200f);

    [Fact]
    public void LookingAlongPlusZPutsPlusXOnTheRightAndUpOnTop()
    {
        var vp = ViewProjection(Vector3.Zero, Quaternion.Identity);
        var right = ViewMath.ToDevice(new Vector3(1, 0, 5), vp);
        var up = ViewMath.ToDevice(new Vector3(0, 1, 5), vp);
        Assert.True(right.X > 0.1f, $"+x landed at {right.X}");
        Assert.True(up.Y > 0.1f, $"+y landed at {up.Y}");
        Assert.InRange(ViewMath.ToDevice(new Vector3(0, 0, 5), vp).Z, -1f, 1f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    [InlineData(33f)]
    public void ATurnedCameraCentresWhatItsForwardPointsAtAndKeepsItsRightOnTheRight(float yaw)
    {
        var rotation = Rotations.Euler(0, yaw, 0);
        var eye = new Vector3(3, 2, -1);
        var vp = ViewProjection(eye, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var centre = ViewMath.ToDevice(eye + forward * 10, vp);
        // One unit to the camera's own right at the same distance, so a mirrored view would put it
        // on the left.
        var side = ViewMath.ToDevice(eye + forward * 10 + right, vp);
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        Assert.True(side.X > 0.05f);
    }

    [Fact]
    public void DepthGrowsWithDistanceAndTheClipPlanesBoundIt()
    {
        var vp = ViewProjection(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(-1f, ViewMath.ToDevice(new Vector3(0, 0, 0.3f), vp).Z, 3);
        Assert.Equal(1f, ViewMath.ToDevice(new Vector3(0, 0, 200f), vp).Z, 3);
        // Depth is not linear in distance, so only its order is checked between the two planes.
        Assert.True(ViewMath.ToDevice(new Vector3(0, 0, 10), vp).Z < ViewMath.ToDevice(new Vector3(0, 0, 50), vp).Z);
    }
}
