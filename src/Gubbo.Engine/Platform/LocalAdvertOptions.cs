namespace Gubbo.Engine.Platform;

/// <summary>How the local advert service behaves; the front end fills it from its flags and settings.</summary>
public sealed class LocalAdvertOptions
{
    /// <summary>Off: the service never initialises, so nothing is ever ready and no banner shows.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>When set, only this game identifier is accepted by <see cref="LocalAdvertService.Initialize"/>.</summary>
    public string? GameId { get; init; }

    /// <summary>Placements that play a video.</summary>
    public IReadOnlyList<string> RewardedPlacements { get; init; } = [];

    /// <summary>Placements shown as a banner strip.</summary>
    public IReadOnlyList<string> BannerPlacements { get; init; } = [];

    /// <summary>Real seconds from initialisation, and from the end of a video, until a video is ready again.</summary>
    public float ReadySeconds { get; init; } = 1f;

    /// <summary>Length of the video in real seconds.</summary>
    public float VideoSeconds { get; init; } = 12f;

    /// <summary>Real seconds of a video before its skip control works.</summary>
    public float SkipAfterSeconds { get; init; } = 2f;
}
