namespace Gubbo.Desktop.Input;

/// <summary>What the mouse, keys, pad, touch screen and window said this frame, already in canvas pixels.</summary>
public sealed class DeviceState
{
    /// <summary>Pointers held down this frame.</summary>
    public List<PointerSample> Pointers { get; } = new();

    /// <summary>Held steering from -1 (left) to 1 (right): arrows, A/D, D-pad, stick.</summary>
    public float Steer { get; set; }

    /// <summary>Jump was pressed this frame (Up, W, Space, pad A).</summary>
    public bool Jump { get; set; }

    /// <summary>Pause was pressed this frame (Esc, P, pad Start).</summary>
    public bool Pause { get; set; }

    /// <summary>Any key at all was pressed this frame, mapped to an action or not.</summary>
    public bool AnyKey { get; set; }

    public bool Focused { get; set; } = true;

    public float DeltaTime { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        Steer = 0;
        Jump = Pause = AnyKey = false;
    }
}
