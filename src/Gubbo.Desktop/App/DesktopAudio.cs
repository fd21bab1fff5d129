using Gubbo.Engine.Audio;
using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>The sound card. Without one the game runs silently; that is logged once.</summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private bool _open;

    private DesktopAudio(bool open) => _open = open;

    public static DesktopAudio Open(ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Write("No sound device: the game runs silently");
        return new DesktopAudio(ready);
    }

    /// <summary>Called once a frame after the engine steps.</summary>
    public void Pump() { }

    public void Close()
    {
        if (!_open) return;
        Raylib.CloseAudioDevice();
        _open = false;
    }

    public void Dispose() => Close();
}
