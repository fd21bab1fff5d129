namespace Gubbo.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another. Every condition given must hold at once: the trigger
/// is set, the flag has the wanted value, the state has played to its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string from, string to, string? trigger, string? flag, bool flagValue, float? exitTime)
    {
        From = from;
        To = to;
        Trigger = trigger;
        Flag = flag;
        FlagValue = flagValue;
        ExitTime = exitTime;
    }

    /// <summary>The source state's name, or <see cref="AnimatorGraph.AnyState"/>.</summary>
    public string From { get; }
    public string To { get; }
    public string? Trigger { get; }
    public string? Flag { get; }
    public bool FlagValue { get; }

    /// <summary>Normalized time of the source state (1 = one full play) from which the move may happen.</summary>
    public float? ExitTime { get; }

    public bool FromAnyState => From == AnimatorGraph.AnyState;

    internal int ToIndex { get; set; }

    public override string ToString()
    {
        var when = new List<string>(3);
        if (Trigger != null) when.Add($"trigger '{Trigger}'");
        if (Flag != null) when.Add($"flag '{Flag}' = {FlagValue}");
        if (ExitTime is float t) when.Add($"exit time {t:0.###}");
        return $"'{From}' -> '{To}' on {string.Join(" and ", when)}";
    }
}
