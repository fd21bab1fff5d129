namespace Gubbo.Desktop.Audio;

/// <summary>
/// Whether opening the sound card is worth trying: on Linux without ALSA devices or a sound server, the audio
/// library would only print a page of errors before giving up.
/// </summary>
public static class SoundDevices
{
    public static bool Present()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = System.Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
