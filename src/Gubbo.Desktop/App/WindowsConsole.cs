using System.Runtime.InteropServices;

namespace Gubbo.Desktop.App;

/// <summary>
/// The Windows build opens no console window of its own; started from a terminal it writes its messages
/// (--help, --version, warnings) there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToTerminal()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
