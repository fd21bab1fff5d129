/*
 * Checks small visual effects in the scenes where the game uses them, by loading whole worlds or
 * the gallery and comparing materials and positions with values worked out in the test. The portal
 * pieces' bands must follow the game clock, the portal's clip plane must cut the hero only during
 * the passage to the next world, and the gallery's falling piece must land on the origin in view
 * of the camera. InView projects a point by hand for that last check, and Vector4Near lets a clip
 * plane match within a tolerance.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Player;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Effects;

/// <summary>The small effects where the game puts them: the pieces' bands, the portal's mouth, the gallery's test fall.</summary>
public class PlacedEffectsTests
{
    [Fact]
    public void EveryPortalPieceOfAWorldSwingsTheBandsOfItsOwnMaterialWithGameTime()
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(2);
        var looks = w.Scene.FindAllWithTag(Tags.PortalPiece)
            .Select(p => p.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!).ToList();
        Assert.True(looks.Count >= CollisionerPlayer.PiecesPerWorld);
        // As many distinct materials as pieces means that no two share one, so scaling the bands
        // of one piece cannot alter another.
        Assert.Equal(looks.Count, looks.Select(r => r.SharedMaterial).Distinct().Count());

        foreach (var seconds in new[] { 0.5f, 2.1f })
        {
            while (w.Fx.Engine.Clock.Time < seconds) w.Frames(1);
            // The scale is taken from the clock as it stands, since the loop above stops at the
            // first frame at or past the wanted time. At 0.5 s the sine is 0.48 and the Y scale
            // 1.24; at 2.1 s they are 0.86 and 1.43.
            var expected = new Vector2(1, 0.5f * MathF.Sin(w.Fx.Engine.Clock.Time) + 1);
            foreach (var r in looks)
            {
                Assert.True(r.HasOwnMaterial);
                Assert.Equal(ArtMaterials.BandsTexture, r.SharedMaterial.Texture);
                Assert.Equal(expected.X, r.SharedMaterial.TextureScale.X);
                Assert.Equal(expected.Y, r.SharedMaterial.TextureScale.Y, 5);
            }
        }
        // The look they were copied from stays still for every other user.
        Assert.Equal(Vector2.One, ArtMaterials.ShinyBands.TextureScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4f)] // the last piece taken while falling from a jump
    [InlineData(6f)] // ... or while rising into one
    public void ThePortalsMouthCutsTheHeroAtTheSwirlOnlyOnceThePortalOpensAndSwallowsItWhollyBeforeTheNextWorld(float climb)
    {
        var w = RealWorld.Load("Jupiter");
        w.Frames(5);
        var parts = w.Hero.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Transform.IsChildOf(w.Animator.Transform)).ToList();
        // All parts of the hero share this one material, so a plane set on it cuts the whole body
        // at once.
        var look = parts[0].SharedMaterial;
        Assert.Equal(HeroRig.HeroLookName, look.Name);
        Assert.All(parts, r => Assert.Same(look, r.SharedMaterial));
        Assert.False(look.HasVector(ClipPlane.PlaneProperty), "a running hero is drawn whole");

        w.TakeWholePortal();
        w.Body.Velocity = new Vector3(1, climb, 0);
        var portal = w.Scene.Require(HeroRig.PortalEndName);
        w.Frames(1);
        float start = w.Hero.Transform.Position.Y;
        w.Frames(60);
        // The rise is the same 2 units after 60 frames whether the body was falling at 4, level or
        // climbing at 6: the speed it came in with must not add to the lift.
        Assert.Equal(start + 2f, w.Hero.Transform.Position.Y, 1);
        // X, Y and Z hold the side that is kept and W the offset, so a point stays visible where
        // its height is below the portal's.
        var plane = look.GetVector(ClipPlane.PlaneProperty);
        // Facing down through the swirl: what lies below it is kept.
        Assert.Equal(new Vector4(0, -1, 0, portal.Transform.Position.Y), plane, new Vector4Near(1e-4f));

        // The body is cut while it straddles the swirl, and has gone wholly through it when the next world loads.
        var body = parts.Single(r => r.Name == "Body" && r.IsActiveAndEnabled);
        bool straddled = false;
        // Starts at the lowest float, so the check after the loop fails if no frame was measured.
        float lowest = float.MinValue;
        for (int frame = 0; frame < 480 && w.Fx.Engine.ActiveSceneName == "Jupiter"; frame++)
        {
            // Measured before the frame is run, because that frame may load the next world. The
            // last value kept is therefore the body's position just before Jupiter goes.
            var (min, max) = body.WorldBounds();
            straddled |= min.Y < plane.W && max.Y > plane.W;
            lowest = min.Y - plane.W;
            w.Frames(1);
        }
        Assert.Equal("Moon", w.Fx.Engine.ActiveSceneName);
        Assert.True(straddled);
        Assert.True(lowest > 0, $"the body still hung {-lowest:0.00} below the swirl when the next world loaded");
        Assert.False(ArtMaterials.Solid.HasVector(ClipPlane.PlaneProperty), "the world's shared look is never cut");
    }

    [Fact]
    public void TheGalleryDropsATestPieceOntoTheOriginInViewAndItsCoinsCarryTheirDriftSpeed()
    {
        var fx = new GameFixture();
        SceneCatalog.RegisterAll(fx.Engine, galleryWorld: World.Mars);
        var scene = fx.Engine.LoadNow(GalleryScene.Name);
        fx.Frames(1);
        var drop = scene.Require(GalleryLayout.TestFallName);
        var fall = drop.RequireComponent<TestMovementBounce>();
        Assert.Equal(8f, fall.initPos);
        Assert.Equal(4f, fall.speed);
        float r = fall.time / TestMovementBounce.Duration;
        // This is 8 times (1 - r) squared: 8 at the start, 2 at half time and 0 at the end, fast
        // at first and slowing towards the floor.
        Assert.Equal(-8f * (1 - (1 - r) * (1 - r)) + 8f, drop.Transform.Position.Y, 4);
        Assert.True(drop.Transform.Position.Y > 7.8f);

        fx.Frames(150);
        Assert.Equal(Vector3.Zero, drop.Transform.Position);
        // The gallery's camera sees it come down from half-way and land.
        var camera = scene.Live<Camera>().Cast<Camera>().Single();
        foreach (var height in new[] { 0f, 1.5f, 4f })
            Assert.True(InView(camera, new Vector3(0, height, 0)), $"the camera does not see the fall at {height}");
        // It lands on a bare floor tile, not inside a look.
        var under = scene.Live<MeshRenderer>().Cast<MeshRenderer>()
            .Where(r => r.Mesh?.Name.StartsWith("Floor") == true && Vector3.Distance(r.Transform.Position, Vector3.Zero) < 0.01f);
        Assert.Single(under);

        foreach (var coin in new[] { nameof(PropKind.Coin), nameof(PropKind.Coinx10) })
            Assert.Equal(GalleryCatalog.CoinDrift, scene.Require(coin).RequireComponent<ItemTraslation>().speed);
    }

    private static bool InView(Camera camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        // Dividing by 360 turns the full angle in degrees into half of it in radians. With a 60
        // degree view the tangent is 0.577, so at a depth of 10 a point may lie 5.77 up or down,
        // and 3.25 to either side on the 1080 by 1920 portrait screen.
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return local.Z > 0 && MathF.Abs(local.Y) < tan * local.Z && MathF.Abs(local.X) < tan * local.Z * 1080f / 1920f;
    }

    private sealed class Vector4Near(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must have equal hashes, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
