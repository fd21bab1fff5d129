/*
 * Checks which look components sleep at a distance from the camera, and that a nap does not change
 * where a spin ends up. One test compares IsAsleep with ground distance in a loaded world; the
 * other sets IsAsleep by hand on one of two otherwise equal spinners.
 */
using System.Numerics;
using Gubbo.Game.Hazards;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Tests.Planet;

public class FarCellSleepTests
{
    [Fact]
    public void OnlyTheLooksPastTheFogSleep()
    {
        var w = RealWorld.Load(SceneNames.Jupiter, seed: 6);
        w.Frames(3);
        var camera = w.Camera.Transform.Position;
        float reach = w.Scene.Environment.FogEnd + FarCellSleep.Margin;
        var looks = w.Scene.FindComponents<ItemRotation>().Cast<Gubbo.Engine.SceneGraph.Behaviour>()
            .Concat(w.Scene.FindComponents<FlowerPose>()).ToList();
        // Without a single sleeper here, the far check in the loop could pass with nothing to
        // test.
        Assert.Contains(looks, s => s.IsAsleep);
        foreach (var s in looks)
        {
            var p = s.Transform.Position;
            float d = new Vector2(p.X - camera.X, p.Z - camera.Z).Length();
            // Within the fog everything is awake; far past it (two blocks of slack) everything sleeps.
            if (d < reach - FarCellSleep.BlockSize) Assert.False(s.IsAsleep, $"{s} {d:0.0} away sleeps");
            if (d > reach + 3 * FarCellSleep.BlockSize) Assert.True(s.IsAsleep, $"{s} {d:0.0} away is awake");
        }
    }

    [Fact]
    public void ASpinnerBackFromSleepShowsTheTurnItWouldHaveHad()
    {
        var fx = new GameFixture();
        ItemRotation awake = null!, dozing = null!;
        fx.Load("Spin", s =>
        {
            awake = s.CreateObject("awake").AddComponent<ItemRotation>();
            dozing = s.CreateObject("dozing").AddComponent<ItemRotation>();
        });
        fx.Frames(3);
        dozing.IsAsleep = true;
        fx.Frames(100);
        dozing.IsAsleep = false;
        fx.Frames(1);
        var a = awake.Transform.Rotation;
        var b = dozing.Transform.Rotation;
        // q and −q are the same rotation, so the sign of the dot product is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{a} against {b}");
        // Two spinners still at identity would also agree, so the turn itself is checked.
        Assert.NotEqual(Quaternion.Identity, a);
    }
}
