using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>The Mars detector: it releases Mars meteors, and a missing or failing sound never holds one back.</summary>
public sealed class MeteorDetection : MeteorShower
{
    public enum Planet
    {
        Marte = 0,
        Luna = 1,
    }

    public Planet currentPlanet = Planet.Marte;

    protected override bool MoonMeteors => currentPlanet == Planet.Luna;

    protected override Transform? FindParked(Transform tile) => tile.Find(MeteorTuning.MarsMeteorName);

    protected override void Whistle()
    {
        try
        {
            PlayWhistle();
        }
        catch (Exception)
        {
            // A meteor falls whether or not its whistle can be played.
        }
    }
}
