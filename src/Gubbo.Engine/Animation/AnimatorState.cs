namespace Gubbo.Engine.Animation;

/// <summary>One named state of an <see cref="AnimatorGraph"/>: how long one play of its motion lasts, and whether it repeats.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float duration, bool loop, int index)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    internal int Index { get; }

    public override string ToString() => $"state '{Name}' ({Duration:0.###} s{(Loop ? ", loops" : "")})";
}
