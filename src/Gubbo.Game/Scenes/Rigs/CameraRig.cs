using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The camera rig on the hero: the rig follows every move and turn of the hero, the camera sits behind and
/// above it, and the opening glide carries the camera from the menu view out towards the run view.
/// </summary>
public static class CameraRig
{
    public const string RigName = "CameraRig";
    public const string CameraName = "Main Camera";

    /// <summary>
    /// The menu view is close behind the Gubbo, looking slightly down. The opening glide covers about 47 % of the
    /// way to its target, so the target lies beyond the rest offset and the glide ends close to (0, 3.2, -5).
    /// </summary>
    public static readonly Vector3 MenuOffset = new(0, 2.3f, -3.4f);
    public static readonly Vector3 GlideTarget = new(0, 4.2f, -6.8f);
    public const float MenuPitch = 8f;

    public static PlayerCamera Build(Scene scene, SceneObject hero)
    {
        var rig = scene.CreateObject(RigName, hero.Transform);
        var target = scene.CreateObject("CameraRunView", rig.Transform);
        target.Transform.LocalPosition = GlideTarget;

        var cameraObject = scene.CreateObject(CameraName, rig.Transform);
        cameraObject.Transform.LocalPosition = MenuOffset;
        cameraObject.Transform.LocalRotation = Rotations.Euler(MenuPitch, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 140f;

        var follow = cameraObject.AddComponent<PlayerCamera>();
        follow.mySelf = hero;
        var glide = cameraObject.AddComponent<cameraAnim>();
        glide.posFinal = target;
        glide.player = hero;
        cameraObject.AddComponent<SeeThroughScenery>().hero = hero.Transform;
        return follow;
    }
}
