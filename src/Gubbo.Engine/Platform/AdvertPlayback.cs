namespace Gubbo.Engine.Platform;

/// <summary>The video a local advert service is playing, as the front end draws it.</summary>
public sealed class AdvertPlayback(string placementId, float duration, float skipAfter)
{
    public string PlacementId { get; } = placementId;
    public float Duration { get; } = duration;
    public float SkipAfter { get; } = skipAfter;
    public float Elapsed { get; internal set; }

    public float Remaining => MathF.Max(0f, Duration - Elapsed);
    public float Progress => Duration <= 0f ? 1f : MathF.Min(1f, Elapsed / Duration);
    public bool CanSkip => Elapsed >= SkipAfter;

    /// <summary>Whole seconds left on the countdown the player sees, rounded up.</summary>
    public int SecondsLeft => WholeSeconds(Remaining);

    /// <summary>Whole seconds until the skip control works, rounded up; 0 once it does.</summary>
    public int SecondsUntilSkip => WholeSeconds(MathF.Max(0f, SkipAfter - Elapsed));

    // Frame times summed in floats land a hair short of a whole second; that hair must not show as one more.
    private static int WholeSeconds(float seconds) => (int)MathF.Ceiling(seconds - 1e-3f);
}
