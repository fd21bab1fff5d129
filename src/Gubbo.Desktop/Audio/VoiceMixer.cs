using System.Numerics;
using Gubbo.Engine.Audio;

namespace Gubbo.Desktop.Audio;

/// <summary>
/// Mixes each frame's stretch of every audible voice into a stereo ring at the output rate, resampling clips on the
/// way and panning positional voices around the listener. The sound card drains the ring in blocks; the ring keeps
/// the delay short by dropping what is older than <see cref="MaxQueuedFrames"/>.
/// </summary>
public sealed class VoiceMixer
{
    public const int OutputRate = 44100;

    private readonly float[] _ring;
    private readonly int _capacity;
    private int _read, _count;
    private double _owed;

    public VoiceMixer(int capacityFrames = OutputRate, int maxQueuedFrames = 4096)
    {
        _capacity = capacityFrames;
        _ring = new float[capacityFrames * 2];
        MaxQueuedFrames = maxQueuedFrames;
    }

    public int MaxQueuedFrames { get; }
    public int QueuedFrames => _count;

    public Vector3 ListenerPosition { get; set; }
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;
    public float MasterVolume { get; set; } = 0.8f;

    /// <summary>Adds the audio of one frame of <paramref name="seconds"/>: every voice from its previous cursor to its cursor.</summary>
    public void MixFrame(IReadOnlyList<AudioVoice> voices, float seconds)
    {
        _owed += seconds * OutputRate;
        int frames = (int)_owed;
        _owed -= frames;
        if (frames <= 0) return;
        frames = Math.Min(frames, _capacity);
        if (_count + frames > _capacity) Drop(_count + frames - _capacity);
        int write = (_read + _count) % _capacity;
        for (int i = 0; i < frames; i++)
        {
            int at = (write + i) % _capacity * 2;
            _ring[at] = 0;
            _ring[at + 1] = 0;
        }
        for (int v = 0; v < voices.Count; v++) MixVoice(voices[v], write, frames);
        _count += frames;
        if (_count > MaxQueuedFrames) Drop(_count - MaxQueuedFrames);
    }

    /// <summary>Takes up to <c>destination.Length / 2</c> stereo frames, filling the rest with silence.</summary>
    public void Drain(Span<float> destination)
    {
        int frames = destination.Length / 2;
        int take = Math.Min(frames, _count);
        for (int i = 0; i < take; i++)
        {
            int at = (_read + i) % _capacity * 2;
            destination[i * 2] = SoftClip(_ring[at] * MasterVolume);
            destination[i * 2 + 1] = SoftClip(_ring[at + 1] * MasterVolume);
        }
        destination[(take * 2)..].Clear();
        Drop(take);
    }

    private void MixVoice(AudioVoice voice, int write, int frames)
    {
        if (!voice.Audible && !voice.Ended) return;
        if (voice.Paused || voice.Muted || voice.Volume <= 0) return;
        var samples = voice.Clip.Samples;
        int length = samples.Length;
        if (length == 0) return;
        double start = voice.PreviousCursor, end = voice.Cursor;
        if (voice.Loop && end < start) end += length;
        double span = end - start;
        if (span <= 0) return;
        double step = span / frames;
        float left = voice.Volume, right = voice.Volume;
        if (voice.Spatial) Pan(voice.Position, ref left, ref right);
        for (int i = 0; i < frames; i++)
        {
            double pos = start + i * step;
            if (pos >= length)
            {
                if (!voice.Loop) break;
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < length ? i0 + 1 : voice.Loop ? 0 : i0;
            float t = (float)(pos - i0);
            float s = samples[i0] + (samples[i1] - samples[i0]) * t;
            int at = (write + i) % _capacity * 2;
            _ring[at] += s * left;
            _ring[at + 1] += s * right;
        }
    }

    // Equal-power pan by the side the sound is on, and a gentle fade with distance so far sounds stay audible.
    private void Pan(Vector3 position, ref float left, ref float right)
    {
        var offset = position - ListenerPosition;
        float distance = offset.Length();
        float side = distance > 1e-3f ? Math.Clamp(Vector3.Dot(offset, ListenerRight) / distance, -1f, 1f) : 0f;
        float fade = Math.Clamp(1f - distance / 60f, 0.25f, 1f);
        float angle = (side + 1f) * MathF.PI / 4f;
        left *= MathF.Cos(angle) * 1.414f * fade;
        right *= MathF.Sin(angle) * 1.414f * fade;
    }

    private const float ClipKnee = 0.8f;

    // Passes the signal untouched up to the knee, then bends it smoothly towards full scale: continuous, rising,
    // and never past 1, so a loud mix flattens instead of stepping down at the knee.
    internal static float SoftClip(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= ClipKnee) return x;
        float over = ClipKnee + (1f - ClipKnee) * MathF.Tanh((magnitude - ClipKnee) / (1f - ClipKnee));
        return MathF.CopySign(over, x);
    }

    private void Drop(int frames)
    {
        frames = Math.Min(frames, _count);
        _read = (_read + frames) % _capacity;
        _count -= frames;
    }
}
