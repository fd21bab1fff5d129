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
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) log.Write($"Screenshot written to {full}");
        else log.Warn($"Screenshot could not be written to {full}");
        return ok;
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
