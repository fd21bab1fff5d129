using Gubbo.Desktop.Audio;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Raylib_cs;
using EngineCamera = Gubbo.Engine.Rendering.Camera;

namespace Gubbo.Desktop.App;

/// <summary>
/// The sound card: the engine's voices mixed into one raylib audio stream, no sample files. Without a sound
/// device the game runs silently; that is logged once.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    private const int Block = 1024;

    private readonly VoiceMixer _mixer = new(maxQueuedFrames: Block * 4);
    private readonly float[] _block = new float[Block * 2];
    private AudioStream _stream;
    private bool _open;
    private GameEngine? _engine;

    private DesktopAudio() { }

    public static DesktopAudio Open(ILog log)
    {
        var audio = new DesktopAudio();
        if (!SoundDevices.Present())
        {
            log.Warn("No sound device: the game runs silently");
            return audio;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("No sound device: the game runs silently");
            return audio;
        }
        Raylib.SetAudioStreamBufferSizeDefault(Block);
        audio._stream = Raylib.LoadAudioStream(VoiceMixer.OutputRate, 32, 2);
        Raylib.PlayAudioStream(audio._stream);
        audio._open = true;
        return audio;
    }

    /// <summary>The engine whose camera is the listener.</summary>
    public void Attach(GameEngine engine) => _engine = engine;

    public void Started(AudioVoice voice) { }

    public void Mix(AudioMixer mixer)
    {
        if (!_open) return;
        if (_engine?.ActiveScene.ActiveCamera is EngineCamera camera)
        {
            _mixer.ListenerPosition = camera.Transform.Position;
            _mixer.ListenerRight = camera.Transform.Right;
        }
        _mixer.MixFrame(mixer.Voices, mixer.FrameSeconds);
    }

    /// <summary>Hands the sound card every block it has room for; called once a frame.</summary>
    public void Pump()
    {
        if (!_open) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Drain(_block);
            fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, Block);
        }
    }

    public void Close()
    {
        if (!_open) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _open = false;
    }

    public void Dispose() => Close();
}
