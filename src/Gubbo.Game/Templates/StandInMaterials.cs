using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Templates;

/// <summary>The few materials the stand-in looks need; colour comes from the meshes' vertex colours.</summary>
public static class StandInMaterials
{
    public static readonly Material Solid = new("StandInSolid", Color.White);
    public static readonly Material Glow = new("StandInGlow", Color.White) { Unlit = true };
    public static readonly Material Lava = new("StandInLava", Color.White) { Emission = new Color(0.9f, 0.35f, 0.05f) };
    public static readonly Material Fire = new("StandInFire", Color.White) { Unlit = true, Transparent = true };
}
