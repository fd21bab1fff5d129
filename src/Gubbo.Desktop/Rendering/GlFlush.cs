using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gubbo.Desktop.Rendering;

/// <summary>
/// Hands what a frame has drawn so far to the GL. Software GL only starts rasterising at a flush, and the swap
/// then waits for all of it; flushing after the big opaque passes lets its worker threads fill pixels while the
/// main thread is still sending the rest of the frame. Where the GL entry point cannot be found this only
/// submits raylib's pending batch.
/// </summary>
public static unsafe class GlFlush
{
    // raylib resolves GL through its loader into exported function-pointer slots, filled once a window exists.
    private static readonly IntPtr Slot = FindSlot();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Slot == IntPtr.Zero) return;
        var flush = (delegate* unmanaged<void>)*(IntPtr*)Slot;
        if (flush != null) flush();
    }

    private static IntPtr FindSlot()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return IntPtr.Zero;
            return NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot) ? slot : IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }
}
