using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.App;

/// <summary>Saves the frame being drawn, widgets included, before it is presented.</summary>
public static class Screenshot
{
    public static void Save(string path, ILog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        log.Write(ok ? $"Screenshot written to {full}" : $"Screenshot could not be written to {full}");
    }
}
