using System.Runtime.InteropServices;

namespace Gubbo.Engine.Platform;

/// <summary>
/// Tells a regular file from a pipe, a device or a folder before anything opens it: opening a named pipe blocks
/// until someone writes into it, and a device such as /dev/zero never ends. .NET has no public call that says
/// what kind of file a path names, so on Unix this asks the runtime's own native helper, whose file status
/// record is the same on every Unix the runtime supports.
/// </summary>
public static class FileProbe
{
    // The runtime's portable file status: int32 flags, int32 mode (S_IF* type bits), uint32 uid, uint32 gid, int64 size, ...
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;
    private const int SizeOffset = 16;
    private const int TypeMask = 0xF000;

    private static volatile bool _nativeStat = true;

    /// <summary>The kind of what <paramref name="path"/> names and, for a regular file, its length in bytes.</summary>
    public static (FileKind Kind, long Length) Inspect(string path)
    {
        if (OperatingSystem.IsWindows() || !_nativeStat) return InspectByAttributes(path);
        var status = new byte[StatusBytes];
        try
        {
            if (Stat(path, status) != 0)
                return LStat(path, status) == 0 ? (FileKind.BrokenLink, 0) : (FileKind.Missing, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without the helper: folders and files are still told apart, pipes and devices no longer.
            _nativeStat = false;
            return InspectByAttributes(path);
        }
        var kind = (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
        return (kind, kind == FileKind.Regular ? BitConverter.ToInt64(status, SizeOffset) : 0);
    }

    /// <summary>How a kind reads in a log line.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "a link to nothing",
    };

    private static (FileKind, long) InspectByAttributes(string path)
    {
        var info = new FileInfo(path);
        if (System.IO.Directory.Exists(path)) return (FileKind.Folder, 0);
        if (!info.Exists) return (FileKind.Missing, 0);
        if (info.Attributes.HasFlag(FileAttributes.Device)) return (FileKind.Device, 0);
        return (FileKind.Regular, info.Length);
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
