using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The hero's object: a rigid body with gravity and an upright capsule whose bottom is the object's origin, so
/// the hero stands on a floor at height 0. The planet generator moves it onto the spawn cell.
/// </summary>
public static class HeroRig
{
    public const string Name = "Gubbo";

    public static SceneObject Build(Scene scene)
    {
        var hero = scene.CreateObject(Name);
        hero.Tag = Tags.Player;
        // The spawn lies on the grid's left; the planet stretches away along +x.
        hero.Transform.Rotation = Rotations.Euler(0, 90, 0);
        hero.AddComponent<Rigidbody>();
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 0.9f;
        capsule.Center = new Vector3(0, 0.45f, 0);
        var body = scene.CreateObject("GubboMesh", hero.Transform);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Get("hero/standin", b =>
        {
            b.Ball(new Vector3(0, 0.45f, 0), new Vector3(0.32f, 0.42f, 0.32f), Color.FromHex("#5BC8F5"), bands: 6, segments: 10);
            b.Ball(new Vector3(0.12f, 0.62f, 0.26f), new Vector3(0.08f, 0.1f, 0.06f), Color.White);
            b.Ball(new Vector3(-0.12f, 0.62f, 0.26f), new Vector3(0.08f, 0.1f, 0.06f), Color.White);
        });
        renderer.SharedMaterial = StandInMaterials.Solid;
        return hero;
    }
}
