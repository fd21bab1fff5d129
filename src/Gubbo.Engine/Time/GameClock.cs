namespace Gubbo.Engine.Time;

/// <summary>
/// The engine's clock. The front end (or a test) hands it each frame's real duration; game logic reads it and
/// never the OS clock.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Game seconds of this frame: the real duration, clamped, times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Seconds of real time since the engine started.</summary>
    public double RealTime { get; private set; }

    public float Time => (float)GameTime;
    public float RealtimeSinceStartup => (float)RealTime;

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Duration of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>A frame longer than this (a hitch, a debugger stop) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>0 stops game time, physics, game-time waits and delayed calls; frame steps and real-time waits go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>Real seconds as a frame counts them: never negative, never more than <see cref="MaximumDeltaTime"/>.</summary>
    public float Clamp(float realSeconds) =>
        realSeconds < 0 || float.IsNaN(realSeconds) ? 0 : MathF.Min(realSeconds, MaximumDeltaTime);

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = Clamp(realSeconds);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        GameTime += DeltaTime;
        RealTime += realSeconds;
        FrameCount++;
    }
}
