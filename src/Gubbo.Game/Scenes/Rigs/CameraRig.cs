using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>A camera behind and above the hero, looking down the way it runs; it rides along as its child.</summary>
public static class CameraRig
{
    public const string Name = "CameraPlayer";

    public static SceneObject Build(Scene scene, SceneObject hero)
    {
        var rig = scene.CreateObject(Name, hero.Transform);
        rig.Transform.LocalPosition = new Vector3(0, 3.6f, -5.2f);
        rig.Transform.LocalRotation = Rotations.Euler(24, 0, 0);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 160f;
        return rig;
    }
}
