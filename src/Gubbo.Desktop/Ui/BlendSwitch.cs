using Raylib_cs;

namespace Gubbo.Desktop.Ui;

/// <summary>
/// Turns blending off for opaque shapes and back on for everything else. Blending is a read and a write per pixel
/// in software GL; an opaque plate needs neither. raylib does not flush its batch when blending is switched, so
/// the switch flushes what was drawn before it, and only when the state really changes.
/// </summary>
public sealed class BlendSwitch
{
    private bool _off;

    public void Set(bool opaque)
    {
        if (opaque == _off) return;
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        _off = opaque;
    }

    /// <summary>Blending on again, as the next painter expects.</summary>
    public void Reset() => Set(false);
}
