using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;
using Gubbo.Game.Player;
using Gubbo.Game.Templates;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// The meteor detector of a world with showers: a long trigger box that rides with the hero and reaches well
/// ahead of it (see <see cref="MeteorTuning"/>), on a kinematic body so that it meets the static companions.
/// </summary>
public static class MeteorRig
{
    public const string Name = "MeteorDetection";

    public static MeteorDetection Mars(Scene scene, SceneObject hero)
    {
        var detector = Build<MeteorDetection>(scene, hero);
        detector.currentPlanet = MeteorDetection.Planet.Marte;
        detector.meteorGameObjectMarte = MeteorTemplates.Mars(World.Mars);
        return detector;
    }

    public static MeteorDetectionLuna Moon(Scene scene, SceneObject hero)
    {
        var detector = Build<MeteorDetectionLuna>(scene, hero);
        detector.currentPlanet = MeteorDetectionLuna.Planet.Luna;
        detector.meteorGameObjectMarte = MeteorTemplates.Mars(World.Moon);
        detector.meteorGameObjectsLuna = [MeteorTemplates.Capsule(World.Moon), MeteorTemplates.Arm(World.Moon)];
        return detector;
    }

    private static T Build<T>(Scene scene, SceneObject hero) where T : MeteorShower, new()
    {
        var obj = scene.CreateObject(Name);
        obj.Layer = Layers.IgnoreProbes;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // The detector is the hero's frame turned a quarter to the right, so the hero's forward is its local −x.
        Parts.Box(obj, new Vector3(-MeteorTuning.DetectorReach / 2, MeteorTuning.DetectorBottom + MeteorTuning.DetectorHeight / 2, 0),
            new Vector3(MeteorTuning.DetectorReach, MeteorTuning.DetectorHeight, MeteorTuning.DetectorWidth), trigger: true);
        var detector = obj.AddComponent<T>();
        detector.playerTransform = hero;
        detector.sound = scene.FindComponent<SoundController>();
        return detector;
    }
}
