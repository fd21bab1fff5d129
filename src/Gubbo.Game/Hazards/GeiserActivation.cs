using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A geyser's fire, its first child, switched on and off on a timer of game time (so it stops while paused). Each
/// geyser wakes at its own moment within the first four seconds so that a field of them never erupts together.
/// </summary>
public sealed class GeiserActivation : Behaviour
{
    public const float LatestStart = 4f;

    public SceneObject? particles;
    public float startRandomTime;
    public float activationTime;
    public float deactivationTime;
    public float activeDuration = 2f;
    public float inactiveDuration = 3f;
    public bool started;

    public bool IsErupting => particles != null && particles.ActiveSelf;

    /// <summary>Game time of the coming switch-on, or infinity while the fire burns.</summary>
    public float NextEruption => !started ? startRandomTime : IsErupting ? float.PositiveInfinity : deactivationTime + inactiveDuration;

    protected override void Start()
    {
        particles = Transform.GetChild(0).SceneObject;
        SwitchOff();
        startRandomTime = Now + Random.Value() * LatestStart;
    }

    protected override void Update()
    {
        if (!started)
        {
            if (Now > startRandomTime)
            {
                SwitchOn();
                started = true;
            }
            return;
        }
        if (!IsErupting && Now > deactivationTime + inactiveDuration) SwitchOn();
        else if (IsErupting && Now > activationTime + activeDuration) SwitchOff();
    }

    private float Now => (float)Time.GameTime;

    private void SwitchOn()
    {
        particles!.SetActive(true);
        activationTime = Now;
    }

    private void SwitchOff()
    {
        particles!.SetActive(false);
        deactivationTime = Now;
    }
}
