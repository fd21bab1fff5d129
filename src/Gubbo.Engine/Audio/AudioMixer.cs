using Gubbo.Engine.Time;

namespace Gubbo.Engine.Audio;

/// <summary>
/// The engine's side of sound: every voice that is playing or paused, advanced by real time at the end of each
/// frame (a time scale of 0 does not stop sound; pausing a source does), then handed to the output to mix.
/// Voices are pooled, so steady play allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    private readonly GameClock _clock;
    private readonly IAudioOutput _output;
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _pool = new();
    private int _nextId = 1;

    internal AudioMixer(GameClock clock, IAudioOutput output)
    {
        _clock = clock;
        _output = output;
    }

    /// <summary>Playing and paused voices, plus those that ended this frame while the output mixes.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Real seconds covered by the last mix.</summary>
    public float FrameSeconds { get; private set; }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var v = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        v.Id = _nextId++;
        v.Clip = clip;
        v.Source = source;
        v.ObjectName = source.Name;
        v.IsOneShot = oneShot;
        v.Cursor = 0;
        v.PreviousCursor = 0;
        v.Paused = false;
        v.Ended = false;
        v.Fresh = true;
        v.StartFrame = _clock.FrameCount;
        v.VolumeScale = volumeScale;
        source.Sync(v);
        _voices.Add(v);
        _output.Started(v);
        return v;
    }

    /// <summary>Takes a voice out at once (a stop, a restart, a source going away); no mix sees it again.</summary>
    internal void Remove(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i < 0) return;
        _voices.RemoveAt(i);
        Recycle(voice);
    }

    /// <summary>End of frame: follow each source, advance by the frame's real time, mix, retire ended voices.</summary>
    internal void EndFrame(float realSeconds)
    {
        FrameSeconds = realSeconds;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            v.Source?.Sync(v);
            v.PreviousCursor = v.Cursor;
            // A voice started since the last mix is mixed from its first sample in the next frame.
            if (v.Fresh)
            {
                v.Fresh = false;
                continue;
            }
            if (v.Paused) continue;
            Advance(v, realSeconds);
        }
        _output.Mix(this);
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Ended) continue;
            _voices.RemoveAt(i);
            var source = v.Source;
            Recycle(v);
            source?.VoiceEnded(v);
        }
    }

    private static void Advance(AudioVoice v, float realSeconds)
    {
        int length = v.Clip.Samples.Length;
        double cursor = v.Cursor + realSeconds * v.Clip.SampleRate * v.Pitch;
        if (cursor < length)
        {
            v.Cursor = cursor;
            return;
        }
        if (v.Loop && length > 0)
        {
            v.Cursor = cursor % length;
            return;
        }
        v.Cursor = length;
        v.Ended = true;
    }

    private void Recycle(AudioVoice v)
    {
        v.Source = null;
        _pool.Push(v);
    }
}
