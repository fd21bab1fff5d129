namespace Gubbo.Game.Autoplay;

/// <summary>How one autopilot run of one world went.</summary>
/// <param name="ReachedPortal">All eight pieces taken: the hero is on its way into the portal.</param>
/// <param name="Seconds">Game time until the portal was complete, the death, or the time limit.</param>
/// <param name="DeathCause">"tag name" of what killed the hero; "" when it did not die.</param>
public readonly record struct RunOutcome(World World, int Seed, bool ReachedPortal, float Seconds, int Coins, int Pieces, string DeathCause)
{
    public bool Died => DeathCause.Length > 0;
}
