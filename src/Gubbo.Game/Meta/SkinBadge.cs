/*
 * Draws a small picture out of flat UI panels stacked in creation order, with no mesh or texture
 * of its own. Build makes a root node, then adds back parts, body, markings and eyes through its
 * local Dot helper, which scales each part and stops it catching clicks. It finally hands Dot to
 * Gear, which adds what the chosen skin wears over the face. Nothing is kept between calls, so a
 * changed skin needs a new badge.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>
/// A flat portrait of the Gubbo in one skin, for menus: the round body with its belly, eyes and antennae, and a
/// mark of what the skin wears. Everything scales with <c>size</c>; the badge takes no clicks.
/// </summary>
public static class SkinBadge
{
    /// <summary>
    /// Parts are laid out on a 100-unit square around the root's centre and multiplied by size /
    /// 100: at size 200, the right antenna at (16, 30) lands at (32, 60). The skin must be a valid
    /// index of GubboSkin.All, or the lookup throws.
    /// </summary>
    public static SceneObject Build(Scene scene, Transform parent, string name, int skin, Vector2 position, float size)
    {
        var s = GubboSkin.All[skin];
        var root = Node(scene, parent, name, Centre, position, new Vector2(size, size));
        float u = size / 100f;
        void Dot(string part, float x, float y, float w, float h, Color color, string sprite = "circle") =>
            Panel(scene, root.Transform, part, Centre, new Vector2(x * u, y * u), new Vector2(w * u, h * u), color, sprite).RaycastTarget = false;

        // What hangs behind the body first, what sits under the eyes next, and the rest on top.
        if (skin == 5) Dot("Cape", 0, -18, 92, 58, s.Gear, UiSprites.RoundedPanel);
        foreach (float side in (float[])[-1f, 1f])
        {
            // The antenna spans y 17 to 43 and the body's top is at 29, so the body, drawn later,
            // covers its foot.
            Dot("Antenna", side * 16, 30, 5, 26, s.Body, UiSprites.RoundedPanel);
            Dot("Tip", side * 18, 44, 13, 13, s.Tips);
        }
        Dot("Body", 0, -6, 74, 70, s.Body);
        Dot("Belly", 0, -18, 44, 34, s.Belly);
        // These patches must come after the body and before the eyes, so they can't wait for Gear.
        if (skin == 6)
        {
            Dot("PatchL", -15, 2, 26, 30, s.Tips);
            Dot("PatchR", 15, 2, 26, 30, s.Tips);
        }
        foreach (float side in (float[])[-1f, 1f])
        {
            Dot("Eye", side * 14, 2, 20, 24, Color.White);
            Dot("Iris", side * 14, 0, 11, 14, s.Iris);
        }
        Gear(Dot, skin, s);
        return root;
    }

    /// <summary>
    /// Called through a delegate, Dot loses its default sprite, so every call here names one. A
    /// skin without a case, such as 0, gets no extra parts.
    /// </summary>
    private static void Gear(Action<string, float, float, float, float, Color, string> dot, int skin, GubboSkin s)
    {
        switch (skin)
        {
            case 1:
                dot("Brim", 0, 24, 80, 8, Color.FromHex("#D8C08A"), UiSprites.RoundedPanel);
                dot("Hat", 0, 32, 44, 16, Color.FromHex("#D8C08A"), UiSprites.RoundedPanel);
                dot("Scarf", 0, -34, 60, 10, s.Gear, UiSprites.RoundedPanel);
                break;
            case 2:
                dot("Brim", 0, 24, 80, 8, s.Gear, UiSprites.RoundedPanel);
                dot("Hat", 0, 36, 30, 24, s.Gear, UiSprites.RoundedPanel);
                // Reaches y 58, past the root's half-height of 50, so the badge needs headroom.
                dot("Point", 2, 50, 14, 16, s.Gear, UiSprites.RoundedPanel);
                dot("Star", -4, 36, 8, 8, Color.FromHex("#FFE066"), "circle");
                break;
            case 3:
                dot("Collar", 0, -36, 66, 12, Color.FromHex("#F2F5FA"), UiSprites.RoundedPanel);
                // Mostly transparent, since it lies over the eyes.
                dot("Visor", 0, 2, 70, 34, new Color(0.6f, 0.9f, 1f, 0.35f), UiSprites.RoundedPanel);
                break;
            case 4:
                dot("Cap", 0, 22, 64, 20, Color.FromHex("#7A4A2A"), UiSprites.RoundedPanel);
                dot("GoggleL", -13, 20, 20, 16, Color.FromHex("#7FE8FF"), "circle");
                dot("GoggleR", 13, 20, 20, 16, Color.FromHex("#7FE8FF"), "circle");
                dot("Scarf", 0, -34, 60, 10, s.Gear, UiSprites.RoundedPanel);
                break;
            case 5:
                dot("Crown", 0, 30, 40, 14, Color.FromHex("#FFC93C"), UiSprites.RoundedPanel);
                for (int i = -1; i <= 1; i++) dot("Spike", i * 14, 40, 8, 12, Color.FromHex("#FFC93C"), UiSprites.RoundedPanel);
                break;
            case 6:
                dot("Band", 0, 22, 60, 8, s.Gear, UiSprites.RoundedPanel);
                break;
            case 7:
                dot("Box", 0, 30, 18, 12, Color.FromHex("#6E7A8A"), UiSprites.RoundedPanel);
                dot("Light", 0, 42, 10, 10, s.Gear, "circle");
                dot("Panel", 0, -22, 26, 14, s.Tips, UiSprites.RoundedPanel);
                break;
        }
    }
}
