using System.Numerics;
using Gubbo.Engine.Audio;

namespace Gubbo.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound card's own time. Once a frame the game tells it what sounds and how
/// (<see cref="Follow"/>); the sound card asks for as many samples as it needs whenever it needs them
/// (<see cref="Render"/>, on its own thread). Each voice keeps its own read position here, so a slow frame or a
/// scene load never starves the card: the music and whatever was playing simply go on. Gains glide instead of
/// jumping, a cut or stopped voice fades out over its <see cref="AudioVoice.FadeOut"/>, and the sum is limited
/// softly.
/// </summary>
public sealed class VoiceMixer
{
    public const int OutputRate = 44100;

    /// <summary>How long a change of volume, a pan, a pause or a resume takes to settle: quick, but no click.</summary>
    public const float GlideSeconds = 0.005f;

    private readonly object _gate = new();
    private readonly List<PlayingVoice> _shared = new();
    private readonly Stack<PlayingVoice> _pool = new();
    private readonly List<PlayingVoice> _live = new();

    public Vector3 ListenerPosition { get; set; }
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;

    /// <summary>The whole mix's gain, chosen with the clips' levels so a busy moment peaks under -6 dBFS.</summary>
    public float MasterVolume { get; set; } = 0.4f;

    /// <summary>
    /// Holds every voice where it is, in silence, as a pause would (an advert has the screen); the game's own
    /// frames stand still meanwhile, so without it the music would play on under the advert.
    /// </summary>
    public bool Held
    {
        get => _held;
        set => _held = value;
    }

    private volatile bool _held;

    /// <summary>Voices the sound card is playing or fading out; read on the sound card's thread only.</summary>
    public int LiveVoices => _live.Count;

    /// <summary>
    /// The game's side, once a frame: takes up new voices, follows volume, pan, pause and mute, and lets a voice
    /// the engine no longer lists fade out, unless it ended by playing to its end (then it plays out here too).
    /// </summary>
    public void Follow(IReadOnlyList<AudioVoice> voices)
    {
        lock (_gate)
        {
            for (int i = _shared.Count - 1; i >= 0; i--)
            {
                if (!_shared[i].Finished) continue;
                _pool.Push(_shared[i]);
                _shared.RemoveAt(i);
            }
            foreach (var p in _shared) p.Seen = false;
            for (int i = 0; i < voices.Count; i++)
            {
                var v = voices[i];
                var p = Find(v.Id);
                if (p == null)
                {
                    if (v.Ended) continue;
                    p = _pool.Count > 0 ? _pool.Pop() : new PlayingVoice();
                    p.Reset(v);
                    _shared.Add(p);
                }
                p.Seen = true;
                float left = v.Muted ? 0f : v.Volume, right = left;
                if (v.Spatial) Pan(v.Position, ref left, ref right);
                p.Left = left;
                p.Right = right;
                p.Pitch = v.Pitch;
                p.Loop = v.Loop;
                p.Paused = v.Paused;
                p.FadeOut = v.FadeOut;
                if (v.Ended) p.EndedInGame = true;
            }
            foreach (var p in _shared)
                if (!p.Seen && !p.EndedInGame) p.Stopping = true;
        }
    }

    /// <summary>The sound card's side: fills <paramref name="destination"/> (interleaved stereo) with the mix.</summary>
    public void Render(Span<float> destination)
    {
        Sync();
        destination.Clear();
        int frames = destination.Length / 2;
        foreach (var p in _live) RenderVoice(p, destination, frames);
        for (int i = 0; i < frames * 2; i++) destination[i] = SoftClip(destination[i] * MasterVolume);
    }

    private PlayingVoice? Find(int id)
    {
        foreach (var p in _shared)
            if (p.Id == id) return p;
        return null;
    }

    // Under the lock: lets go of finished voices, takes up new ones and sets where each one's gains should glide.
    private void Sync()
    {
        bool held = _held;
        lock (_gate)
        {
            for (int i = _live.Count - 1; i >= 0; i--)
            {
                if (!_live[i].Done) continue;
                _live[i].Finished = true;
                _live.RemoveAt(i);
            }
            foreach (var p in _shared)
            {
                if (!p.Joined && !p.Finished)
                {
                    p.Joined = true;
                    if (p.Stopping)
                    {
                        p.Finished = true;
                        continue;
                    }
                    p.Cursor = p.StartCursor;
                    // A clip starts at its own first sample, which is already faded in.
                    p.GainLeft = p.TargetLeft = p.Paused ? 0f : p.Left;
                    p.GainRight = p.TargetRight = p.Paused ? 0f : p.Right;
                    _live.Add(p);
                }
                if (p.Finished || p.Done) continue;
                p.PlayPitch = p.Pitch;
                p.PlayLoop = p.Loop;
                p.Holding = p.Paused || held;
                p.Fading = p.Stopping;
                bool silent = p.Holding || p.Stopping;
                float left = silent ? 0f : p.Left, right = silent ? 0f : p.Right;
                if (left == p.TargetLeft && right == p.TargetRight) continue;
                float samples = MathF.Max(1f, (p.Stopping ? p.FadeOut : GlideSeconds) * OutputRate);
                p.StepLeft = MathF.Abs(left - p.GainLeft) / samples;
                p.StepRight = MathF.Abs(right - p.GainRight) / samples;
                p.TargetLeft = left;
                p.TargetRight = right;
            }
        }
    }

    private static void RenderVoice(PlayingVoice p, Span<float> mix, int frames)
    {
        var samples = p.Clip.Samples;
        int length = samples.Length;
        if (length == 0)
        {
            p.Done = true;
            return;
        }
        double step = p.PlayPitch * p.Clip.SampleRate / (double)OutputRate;
        for (int i = 0; i < frames; i++)
        {
            p.GainLeft = Toward(p.GainLeft, p.TargetLeft, p.StepLeft);
            p.GainRight = Toward(p.GainRight, p.TargetRight, p.StepRight);
            if (p.GainLeft == 0f && p.GainRight == 0f && p.TargetLeft == 0f && p.TargetRight == 0f)
            {
                // Faded out: a stopped voice is done, a paused one holds its place; a muted one plays on unheard.
                if (p.Fading) { p.Done = true; return; }
                if (p.Holding) return;
            }
            int i0 = (int)p.Cursor;
            int i1 = i0 + 1 < length ? i0 + 1 : p.PlayLoop ? 0 : i0;
            float t = (float)(p.Cursor - i0);
            float s = samples[i0] + (samples[i1] - samples[i0]) * t;
            mix[i * 2] += s * p.GainLeft;
            mix[i * 2 + 1] += s * p.GainRight;
            p.Cursor += step;
            if (p.Cursor < length) continue;
            if (!p.PlayLoop)
            {
                p.Done = true;
                return;
            }
            p.Cursor %= length;
        }
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    // A balance pan by the side the sound is on (a side never louder than the centre, so a pan adds no peak), and
    // a gentle fade with distance so far sounds stay audible.
    private void Pan(Vector3 position, ref float left, ref float right)
    {
        var offset = position - ListenerPosition;
        float distance = offset.Length();
        float side = distance > 1e-3f ? Math.Clamp(Vector3.Dot(offset, ListenerRight) / distance, -1f, 1f) : 0f;
        float fade = Math.Clamp(1f - distance / 60f, 0.25f, 1f);
        left *= MathF.Min(1f, 1f - side) * fade;
        right *= MathF.Min(1f, 1f + side) * fade;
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
}
