using Gubbo.Engine.Audio;

namespace Gubbo.TestSupport;

/// <summary>Lists every voice that started, in order, so tests can assert what a player would have heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioPlayRecord> _started = new();

    public IReadOnlyList<AudioPlayRecord> Started => _started;

    /// <summary>Names of the clips started so far, in order.</summary>
    public IEnumerable<string> Clips => _started.Select(r => r.Clip);

    public int MixedFrames { get; private set; }

    public void Clear() => _started.Clear();

    void IAudioOutput.Started(AudioVoice voice) =>
        _started.Add(new AudioPlayRecord(voice.Clip.Name, voice.StartFrame, voice.ObjectName, voice.Position, voice.IsOneShot));

    void IAudioOutput.Mix(AudioMixer mixer) => MixedFrames++;
}
