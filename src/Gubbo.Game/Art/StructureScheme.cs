/*
 * Turns a look number from 0 to 2 into a fixed set of five colours, held together as one immutable
 * value.
 */
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>The paint of a structure look: hull, trim, dark metal, window and lamp.</summary>
internal readonly record struct StructureScheme(Color Hull, Color Trim, Color Metal, Color Window, Color Lamp)
{
    /// <summary>
    /// The colours are parsed from hex again on every call, so keep the result rather than asking
    /// per vertex or frame. Any other number, such as -1 or 3, throws instead of falling back to a
    /// default look; a fourth look needs its own arm here and a new message.
    /// </summary>
    public static StructureScheme For(int look) => look switch
    {
        0 => new(Color.FromHex("#EDEAE4"), Color.FromHex("#F28A2E"), Color.FromHex("#5B5F66"), Color.FromHex("#3FA7D6"), Color.FromHex("#FFD65C")),
        1 => new(Color.FromHex("#9AA3AD"), Color.FromHex("#2EC4B6"), Color.FromHex("#3B4048"), Color.FromHex("#8FF7E9"), Color.FromHex("#9DFFB0")),
        2 => new(Color.FromHex("#E9D8B4"), Color.FromHex("#D64545"), Color.FromHex("#6B5A4A"), Color.FromHex("#FFB36B"), Color.FromHex("#FF6B6B")),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "structures have three looks"),
    };
}
