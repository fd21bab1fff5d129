using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>The Moon detector: capsules and arms, released only while it is set to the Moon.</summary>
public sealed class MeteorDetectionLuna : MeteorShower
{
    public enum Planet
    {
        Marte = 0,
        Luna = 1,
    }

    public Planet currentPlanet = Planet.Luna;

    protected override bool MoonMeteors => currentPlanet == Planet.Luna;

    protected override Transform? FindParked(Transform tile)
    {
        if (currentPlanet != Planet.Luna) return null;
        return tile.Find(MeteorTuning.CapsuleMeteorName) ?? tile.Find(MeteorTuning.ArmMeteorName);
    }

    protected override void Whistle() => PlayWhistle();
}
