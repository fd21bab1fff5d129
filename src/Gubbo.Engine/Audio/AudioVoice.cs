using System.Numerics;

namespace Gubbo.Engine.Audio;

/// <summary>
/// One clip sounding: a source's own clip or a one-shot. The mixer owns voices and reuses them once they end,
/// so a front end that remembers a voice across frames keys it by <see cref="Id"/>, which is never reused.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    /// <summary>Unique per play: a restarted source gets a new id.</summary>
    public int Id { get; internal set; }
    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>The source that plays it; null once the voice ended.</summary>
    public AudioSource? Source { get; internal set; }
    public string ObjectName { get; internal set; } = "";
    public bool IsOneShot { get; internal set; }

    /// <summary>Read position in samples of <see cref="Clip"/>, fractional when the pitch is not 1.</summary>
    public double Cursor { get; internal set; }

    /// <summary>The cursor before this frame's advance: the frame's audio is the samples in between.</summary>
    public double PreviousCursor { get; internal set; }

    /// <summary>Gain to apply, 0 to 1: the source's volume times a one-shot's own scale.</summary>
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }
    public bool Muted { get; internal set; }

    /// <summary>Seconds the sound card takes to fade this voice out when it is cut or stopped (<see cref="AudioSource.FadeOut"/>).</summary>
    public float FadeOut { get; internal set; } = AudioSource.DefaultFadeOut;

    /// <summary>A positional voice should be panned and faded by its distance to the listener.</summary>
    public bool Spatial { get; internal set; }
    public Vector3 Position { get; internal set; }

    public long StartFrame { get; internal set; }

    internal float VolumeScale { get; set; } = 1f;
    internal bool Fresh { get; set; }

    /// <summary>Set in the frame the clip ran out; such a voice is listed for that frame's mix only.</summary>
    public bool Ended { get; internal set; }

    /// <summary>Whether anything should be heard from this voice now.</summary>
    public bool Audible => !Paused && !Muted && !Ended && Volume > 0;

    public override string ToString() => $"voice {Id}: '{Clip.Name}' on '{ObjectName}' at {Cursor:0} of {Clip.Samples.Length}";
}
