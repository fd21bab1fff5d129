using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>Saves the frame being drawn, widgets included, before it is presented.</summary>
public static unsafe class Screenshot
{
    /// <summary>Writes the PNG; false (with a log line saying why) when the file could not be written.</summary>
    public static bool Save(string path, ILog log)
    {
        // Encoded here and written by us rather than by raylib, which only says yes or no: a failure names the reason.
        var png = CapturePng();
        if (png == null)
        {
            log.Warn($"Screenshot could not be written to {Path.GetFullPath(path)}: the frame could not be encoded as PNG");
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
            log.Warn($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        log.Write($"Screenshot written to {full}");
        return true;
    }

    /// <summary>The frame being drawn as PNG bytes, for a problem report; null if raylib could not encode it.</summary>
    public static byte[]? CapturePng()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            var ext = ".png"u8;
            fixed (byte* e = ext)
            {
                byte* data = Raylib.ExportImageToMemory(image, (sbyte*)e, &size);
                if (data == null || size <= 0) return null;
                var png = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
                return png;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
