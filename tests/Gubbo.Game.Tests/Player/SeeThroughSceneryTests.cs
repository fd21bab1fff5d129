/*
 * Checks that SeeThroughScenery swaps the material of scenery standing between the camera and the
 * hero for a transparent one, and gives the old one back later. The first tests build a bare rig
 * world through MainMenu and put their own objects on the line of sight with Place; the last uses
 * rocks generated on a real planet. Frames must be stepped after an object is moved, since the
 * fader reacts as the game runs.
 */
using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Game.Player;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Tests.Player;

/// <summary>Scenery between the camera and the hero turns see-through while it is there, and only scenery does.</summary>
public class SeeThroughSceneryTests
{
    /// <summary>
    /// One instance serves all placed objects, so Assert.Same can tell whether an object wears it,
    /// and two rocks that start with it can be expected to share one faded copy.
    /// </summary>
    private static readonly Material Stone = new("Stone", Color.White);

    private static (GameFixture fx, SeeThroughScenery fader, Vector3 between) MainMenu()
    {
        var fx = new GameFixture();
        RigWorld.Load(fx, World.Mars);
        fx.Frames(2);
        var camera = fx.Engine.ActiveScene.Require(CameraRig.CameraName);
        var hero = fx.Engine.ActiveScene.FindWithTag(Tags.Player)!;
        // The line ends at the hero's position plus Aim, and its midpoint is where a placed object
        // is sure to block the view.
        var between = Vector3.Lerp(camera.Transform.Position, hero.Transform.Position + SeeThroughScenery.Aim, 0.5f);
        return (fx, camera.RequireComponent<SeeThroughScenery>(), between);
    }

    private static MeshRenderer Place(GameFixture fx, string tag, Vector3 at)
    {
        var obj = fx.Engine.ActiveScene.CreateObject("Thing " + tag);
        obj.Tag = tag;
        // The object sits 1 below the wanted point and the collider's centre 1 above the object,
        // so the prism, 2 high, is centred on the point and reaches 1 above and below it.
        obj.Transform.Position = at - new Vector3(0, 1f, 0);
        var prism = obj.AddComponent<HexPrismCollider>();
        prism.Radius = 0.9f;
        prism.Height = 2f;
        prism.Center = new Vector3(0, 1f, 0);
        var look = obj.AddComponent<MeshRenderer>();
        look.SharedMaterial = Stone;
        return look;
    }

    [Theory]
    [InlineData(Tags.Formation, true)]
    [InlineData(Tags.Obstacle, true)]
    [InlineData(Tags.Coin, false)]
    [InlineData(Tags.Alien, false)]
    public void OnlyRocksStructuresAndPropsOnTheLineOfSightFade(string tag, bool fades)
    {
        var (fx, fader, between) = MainMenu();
        var look = Place(fx, tag, between);
        // A rock of a tag that does fade, but 6 units off the line, shows that position counts as
        // well as tag.
        var aside = Place(fx, Tags.Formation, between + new Vector3(6f, 0, 0));
        fx.Frames(1);
        Assert.Equal(fades, fader.IsFaded(look.SceneObject));
        Assert.Equal(fades, look.SharedMaterial != Stone);
        if (fades)
        {
            Assert.True(look.SharedMaterial.Transparent);
            Assert.Equal(SeeThroughScenery.FadedAlpha, look.SharedMaterial.Color.A, 3);
        }
        Assert.Same(Stone, aside.SharedMaterial);
        // The fade must work on a copy: changing the shared material would turn every other object
        // wearing it see-through too.
        Assert.Equal(Color.White, Stone.Color);
    }

    [Fact]
    public void ARockThatLeavesTheLineComesBackAfterAMomentAndTwoRocksShareOneSeeThroughCopy()
    {
        var (fx, fader, between) = MainMenu();
        var first = Place(fx, Tags.Formation, between);
        // The shift of 0.3 is well inside the prism's radius of 0.9, so both rocks block the line
        // at once.
        var second = Place(fx, Tags.Formation, between + new Vector3(0, 0, 0.3f));
        fx.Frames(1);
        Assert.Equal(2, fader.FadedCount);
        Assert.Same(first.SharedMaterial, second.SharedMaterial);

        first.Transform.Position += new Vector3(8f, 0, 0);
        second.Transform.Position += new Vector3(-8f, 0, 0);
        fx.Frames(3);
        Assert.True(fader.IsFaded(first.SceneObject), "held for a moment, so a rock at the edge of the line does not flicker");
        // HoldSeconds is turned into frames at 60 a second, with two more as a margin for the
        // frame in which the material is put back.
        fx.Frames((int)(SeeThroughScenery.HoldSeconds * 60) + 2);
        Assert.Same(Stone, first.SharedMaterial);
        Assert.Same(Stone, second.SharedMaterial);
        Assert.Equal(0, fader.FadedCount);
    }

    [Theory]
    [InlineData("Jupiter")]
    [InlineData("Moon")]
    public void AGeneratedFormationBehindTheHeroFadesOnARealPlanet(string world)
    {
        var w = RealWorld.Load(world);
        w.Frames(2);
        var fader = w.Scene.FindComponent<SeeThroughScenery>()!;
        var start = w.Hero.Transform.Position;
        var rock = w.Scene.FindAllWithTag(Tags.Formation).Where(o => o.GetComponent<MeshRenderer>() != null && o.Name.Contains("Rock"))
            .MinBy(o => Vector3.Distance(o.Transform.Position, start))!;
        // Taken before the hero is moved, because the renderer holds the transparent copy once the
        // rock fades.
        var original = rock.RequireComponent<MeshRenderer>().SharedMaterial;
        // Stand the hero just in front of the rock, facing away from it: the camera behind the hero looks over the rock.
        var away = Vector3.Normalize(w.Hero.Transform.Forward with { Y = 0 });
        w.Hero.Transform.Position = rock.Transform.Position + away * 2.6f;
        w.Frames(1);
        Assert.True(fader.IsFaded(rock), $"{rock.Name} was not faded");
        Assert.True(rock.RequireComponent<MeshRenderer>().SharedMaterial.Transparent);
        Assert.False(original.Transparent);
    }
}
