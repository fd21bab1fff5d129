using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The colours of the menus and the HUD, picked to sit over every world's sky.</summary>
public static class UiPalette
{
    /// <summary>The opaque screen behind the full-screen boards (settings, missions, shop).</summary>
    public static readonly Color Backdrop = new(0.06f, 0.05f, 0.13f);
    /// <summary>The HUD's and the boards' plates: opaque, so they are drawn without blending.</summary>
    public static readonly Color Panel = Color.FromHex("#1E1633");
    public static readonly Color PanelLight = Color.FromHex("#3A2C5C");
    public static readonly Color Button = Color.FromHex("#FF9A3C");
    public static readonly Color ButtonPressed = Color.FromHex("#D9782A");
    public static readonly Color ButtonSecondary = Color.FromHex("#4FC3F7");
    public static readonly Color ButtonDisabled = Color.FromHex("#6B6580");
    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color TextDim = Color.FromHex("#C9C2E0");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Portal = Color.FromHex("#4FF0E0");
    public static readonly Color Danger = Color.FromHex("#FF5E5B");
    public static readonly Color Success = Color.FromHex("#5EE0A8");
    public static readonly Color Flash = Color.FromHex("#FFFFFF80");
}
