using Gubbo.Desktop.Audio;
using Gubbo.Engine;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Raylib_cs;
using EngineCamera = Gubbo.Engine.Rendering.Camera;

namespace Gubbo.Desktop.App;

/// <summary>
/// The sound card: the engine's voices mixed into one raylib audio stream, no sample files. A thread of its own
/// keeps the stream topped up on real time, whatever the frame loop is doing, so a slow frame or a scene load is
/// never heard. Without a sound device the game runs silently; that is logged once.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    // The stream holds two blocks: the card always has 23 to 46 ms in hand.
    private const int Block = 1024;

    private readonly VoiceMixer _mixer = new();
    private readonly float[] _block = new float[Block * 2];
    private AudioStream _stream;
    private bool _open;
    private GameEngine? _engine;
    private Thread? _feeder;
    private volatile bool _feeding;
    private volatile Exception? _failure;
    private ILog? _log;

    private DesktopAudio() { }

    public static DesktopAudio Open(ILog log)
    {
        var audio = new DesktopAudio { _log = log };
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
        audio._feeding = true;
        audio._feeder = new Thread(audio.Feed) { IsBackground = true, Name = "Sound card", Priority = ThreadPriority.AboveNormal };
        audio._feeder.Start();
        return audio;
    }

    /// <summary>The engine whose camera is the listener.</summary>
    public void Attach(GameEngine engine) => _engine = engine;

    /// <summary>While an advert has the screen the game's sound holds its place in silence.</summary>
    public void HoldForAdvert(bool held) => _mixer.Held = held;

    public void Started(AudioVoice voice) { }

    public void Mix(AudioMixer mixer)
    {
        if (!_open) return;
        if (_engine?.ActiveScene.ActiveCamera is EngineCamera camera)
        {
            _mixer.ListenerPosition = camera.Transform.Position;
            _mixer.ListenerRight = camera.Transform.Right;
        }
        _mixer.Follow(mixer.Voices);
        if (_failure is { } failure)
        {
            _failure = null;
            _log?.Warn($"The sound stopped: {failure.Message}");
        }
    }

    // Hands the stream every block it has room for, a few times per block's length.
    private void Feed()
    {
        try
        {
            while (_feeding)
            {
                while (_feeding && Raylib.IsAudioStreamProcessed(_stream))
                {
                    _mixer.Render(_block);
                    fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, Block);
                }
                Thread.Sleep(3);
            }
        }
        catch (Exception e)
        {
            // The game plays on in silence; the main loop logs it.
            _failure = e;
        }
    }

    public void Close()
    {
        if (!_open) return;
        _feeding = false;
        _feeder?.Join();
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _open = false;
    }

    public void Dispose() => Close();
}
