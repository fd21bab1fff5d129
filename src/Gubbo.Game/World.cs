namespace Gubbo.Game;

/// <summary>Which world a scene, palette or look belongs to.</summary>
public enum World
{
    Mars,
    Jupiter,
    Moon,
    Mercury,
}
