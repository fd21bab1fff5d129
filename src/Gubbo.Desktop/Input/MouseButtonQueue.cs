using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gubbo.Desktop.Input;

/// <summary>
/// The window system's own mouse-button events, queued as they arrive. raylib only keeps each button's state at
/// the end of a frame's event poll, so a press and release inside one poll (an instant click, a touchpad tap)
/// leave no trace there. Where raylib's library carries its full symbol table (the Linux build), this puts a
/// listener in front of raylib's own button handler and hands every event on to it unchanged; elsewhere the
/// queue stays empty and the game reads the button state as before.
/// </summary>
public static unsafe class MouseButtonQueue
{
    private const int Capacity = 64;
    private const int GlfwPress = 1;

    private static readonly List<MouseButtonEvent> Pending = new(Capacity);
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibHandler;

    public static bool Installed { get; private set; }

    /// <summary>Call once the window exists. Returns whether events will be queued.</summary>
    public static bool Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return Installed;
        try
        {
            string? path = LoadedLibraryPath("libraylib.so");
            if (path == null || !NativeLibrary.TryLoad(path, out var lib)) return false;
            var symbols = ElfSymbols.Find(path, ["InitWindow", "glfwSetMouseButtonCallback"]);
            if (symbols.Count != 2 || !NativeLibrary.TryGetExport(lib, "InitWindow", out var initWindow)) return false;
            // The library's load address, from an exported function whose file offset we also know.
            nint loadedAt = initWindow - (nint)symbols["InitWindow"];
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return false;
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
            var previous = setCallback(window, (IntPtr)ours);
            if (previous == IntPtr.Zero)
            {
                // Nothing to hand events on to: raylib would lose its buttons. Put things back as they were.
                setCallback(window, IntPtr.Zero);
                return false;
            }
            _raylibHandler = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            Installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            Installed = false;
        }
        return Installed;
    }

    /// <summary>Moves the events that arrived since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<MouseButtonEvent> into)
    {
        into.Clear();
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Runs inside raylib's event poll on the main thread; raylib has already seen the cursor move before it.
        if (Pending.Count < Capacity) Pending.Add(new MouseButtonEvent(button, action == GlfwPress, Raylib.GetMousePosition()));
        _raylibHandler(window, button, action, mods);
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (var line in File.ReadLines(maps))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path) == fileName) return path;
        }
        return null;
    }
}
