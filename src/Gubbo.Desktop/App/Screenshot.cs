using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>Saves the frame being drawn, widgets included, before it is presented.</summary>
public static unsafe class Screenshot
{
    /// <summary>Writes the PNG; false (with a log line saying why) when the file could not be written.</summary>
    public static bool Save(string path, ILog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png = null;
        int size = 0;
        fixed (byte* type = ".png\0"u8)
        {
            byte* data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data != null)
            {
                png = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
            }
        }
        Raylib.UnloadImage(image);
        if (png == null)
        {
            log.Write($"Screenshot could not be written to {Path.GetFullPath(path)}: the frame could not be encoded as PNG");
            return false;
        }
        return WriteFile(path, png, log);
    }

    /// <summary>Writes the encoded image, making its folder if needed; the log line gives the system's reason when that fails.</summary>
    public static bool WriteFile(string path, byte[] png, ILog log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        log.Write($"Screenshot written to {full}");
        return true;
    }
}
