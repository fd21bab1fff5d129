/*
 * Fixes the conventions for transforms and rotations: angles in degrees, +z as forward, the way
 * each Euler angle turns, and how local and world placement relate. Expected vectors are compared
 * through Near, which allows a small distance, since turning by sines and cosines seldom gives
 * exact numbers.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds three Euler angles, a vector and the vector it turns into. The last row
    /// settles the order: pitch leaves +x alone and yaw then takes it to -z, whereas yaw first
    /// would end at +y.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]     // yaw turns forward towards +x
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]    // pitch tips forward down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]     // roll turns +x towards +y
    [InlineData(90, 90, 0, 1, 0, 0, 0, 0, -1)]   // pitch applies before yaw
    public void EulerAnglesTurnVectorsTheEngineWay(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz) =>
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), Rotations.Euler(ex, ey, ez)));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        // Compares the rotations rather than the angles, because different triples can describe
        // the same turn. At a pitch of 90, yaw and roll turn about one axis, so the triple need
        // not come back as it went in.
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(e)) < 0.05f, $"got {e}");
    }

    [Fact]
    public void ChildFollowsParentAndDetachKeepsWorldPlacement()
    {
        var engine = EngineFixture.Create();
        var scene = engine.ActiveScene;
        var parent = scene.CreateObject("p");
        var child = scene.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.Rotate(0, 90, 0);
        // The yaw of 90 turns the child's local +z offset of 2 towards +x, and the parent stands
        // at x = 1, which gives 3.
        Near(new Vector3(3, 0, 0), child.Transform.Position);
        child.Transform.DetachFromParent();
        // Moving the former parent must no longer matter: the child keeps the place and the turn
        // it had in the world when it was detached.
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(3, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
    }

    [Fact]
    public void TranslateSelfUsesOwnAxesAndLookAtFacesTarget()
    {
        var engine = EngineFixture.Create();
        var t = engine.ActiveScene.CreateObject("hero").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        // With no space given, the step follows the object's own axes: 2 forward after a yaw of 90
        // is 2 along +x. The next call names world space, so there z grows by 1 whatever the yaw.
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(2, 0, 1), t.Position);
        t.LookAt(new Vector3(2, 0, -5));
        Near(new Vector3(0, 0, -1), t.Forward);
        // From z = 1 the target at z = -5 lies straight along -z, which is a yaw of 180.
        Assert.Equal(180f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void ChildrenByIndexAndName()
    {
        var engine = EngineFixture.Create();
        var scene = engine.ActiveScene;
        var root = scene.CreateObject("root");
        scene.CreateObject("first", root.Transform);
        var second = scene.CreateObject("second", root.Transform);
        scene.CreateObject("leaf", second.Transform);
        Assert.Equal("second", root.Transform.GetChild(1).SceneObject.Name);
        Assert.Equal("leaf", root.Transform.Find("second/leaf")!.SceneObject.Name);
        // A bare name is looked for among direct children only; a deeper object needs its path,
        // one name for each level.
        Assert.Null(root.Transform.Find("leaf"));
        // The root has two children, so index 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Transform.GetChild(2));
    }
}
