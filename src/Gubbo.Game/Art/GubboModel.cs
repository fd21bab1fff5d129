/*
 * Assembles a Gubbo from small mesh parts and keeps the part meshes in a static cache for reuse.
 * Build creates the root and a holder, calls BuildSkin for every skin and leaves one active, then
 * adds the animator and poser to the root. BuildSkin places the parts through Part and records
 * them in a GubboRig, and Part fetches its mesh from MeshFor, which models it on first request.
 * Skin numbers index GubboSkin.All throughout, and MeshFor and GubboGear also tie special shapes
 * to certain numbers, so reordering that list changes who wears what.
 */
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// Builds the hero's visible object tree. The root carries the <see cref="Animator"/> (with
/// <see cref="GubboAnimation.Graph"/>) and the <see cref="GubboPoser"/> that follows it; its first child "Skins"
/// holds one model per skin ("Skin0", "Skin1", ...), only the chosen one active; each model's direct children are
/// the parts with renderers ("Body", "FootL", "FootR"), and the body carries eyes, antennae and hands. The feet
/// rest on the root's origin and the body centre is <see cref="BodyCentre"/> above it.
/// </summary>
public static class GubboModel
{
    public const string SkinsName = "Skins";
    /// <summary>
    /// The ball's vertical radius is 0.36 × 0.94 ≈ 0.34, so the body's underside hangs about 0.08
    /// above the floor, leaving room for the feet.
    /// </summary>
    public static readonly Vector3 BodyCentre = new(0, 0.42f, 0);
    private const float BodyRadius = 0.36f;

    public static int SkinCount => GubboSkin.All.Count;

    /// <summary>
    /// Keyed by skin and part name, and filled by MeshFor under a lock. Entries stay for the life
    /// of the process and are shared by every Gubbo built, so changing a cached mesh would change
    /// them all.
    /// </summary>
    private static readonly Dictionary<(int, string), Mesh> Meshes = new();

    /// <summary>
    /// All skins are built up front, whichever is asked for, so showing another one takes only a
    /// change of active model. A null parent is allowed by the signature.
    /// </summary>
    public static SceneObject Build(Scene scene, Transform? parent, int skin, string name = "Gubbo")
    {
        var root = scene.CreateObject(name, parent);
        var holder = scene.CreateObject(SkinsName, root.Transform);
        for (int i = 0; i < SkinCount; i++)
        {
            var model = BuildSkin(scene, holder.Transform, i);
            // Clamping keeps exactly one model active for any number: -1 shows the first skin and
            // 99 the last.
            model.SetActive(i == Math.Clamp(skin, 0, SkinCount - 1));
        }
        root.AddComponent<Animator>().Graph = GubboAnimation.Graph;
        root.AddComponent<GubboPoser>();
        return root;
    }

    /// <summary>Gives every part of every skin the charred look of a death in lava fire.</summary>
    public static void Char(SceneObject gubbo)
    {
        // Inactive models are included so that a skin switched on later is charred as well. The
        // former materials are not kept, so nothing here can undo it.
        foreach (var r in gubbo.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.SharedMaterial = ArtMaterials.Carbon;
    }

    /// <summary>
    /// Eyes, ears and hands hang from the body and their offsets count from its centre: an eye at
    /// 0.07 is 0.42 + 0.07 = 0.49 above the floor. The feet hang from the model instead, so moving
    /// the body leaves them where they are.
    /// </summary>
    private static SceneObject BuildSkin(Scene scene, Transform holder, int skin)
    {
        var model = scene.CreateObject($"Skin{skin}", holder);
        var rig = model.AddComponent<GubboRig>();
        var body = Part(scene, model.Transform, "Body", skin, BodyCentre);
        rig.Body = body;
        rig.EyeL = Part(scene, body, "EyeL", skin, new Vector3(-0.135f, 0.07f, 0.3f));
        rig.EyeR = Part(scene, body, "EyeR", skin, new Vector3(0.135f, 0.07f, 0.3f));
        rig.EarL = Part(scene, body, "EarL", skin, new Vector3(-0.14f, 0.3f, -0.02f), mirror: true);
        rig.EarR = Part(scene, body, "EarR", skin, new Vector3(0.14f, 0.3f, -0.02f));
        rig.HandL = Part(scene, body, "HandL", skin, new Vector3(-0.35f, -0.06f, 0.04f));
        rig.HandR = Part(scene, body, "HandR", skin, new Vector3(0.35f, -0.06f, 0.04f));
        rig.FootL = Part(scene, model.Transform, "FootL", skin, new Vector3(-0.15f, 0.06f, 0.02f));
        rig.FootR = Part(scene, model.Transform, "FootR", skin, new Vector3(0.15f, 0.06f, 0.02f));
        // Comes last, when every part is assigned and standing at its rest position.
        rig.RememberRest();
        return model;
    }

    private static Transform Part(Scene scene, Transform parent, string name, int skin, Vector3 at, bool mirror = false)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        var r = part.AddComponent<MeshRenderer>();
        // Dropping the side letter lets left and right share one mesh: EyeL and EyeR both ask for
        // "Eye". A mirrored part keeps its full name, so EarL gets a mesh of its own while EarR
        // becomes "Ear".
        r.Mesh = MeshFor(skin, mirror ? name : name.TrimEnd('L', 'R'));
        r.SharedMaterial = ArtMaterials.Solid;
        return part.Transform;
    }

    private static Mesh MeshFor(int skin, string part)
    {
        // The lock covers the lookup and the building, so two threads asking for the same part
        // cannot both model it.
        lock (Meshes)
        {
            if (Meshes.TryGetValue((skin, part), out var m)) return m;
            var s = GubboSkin.All[skin];
            var b = new MeshBuilder();
            switch (part)
            {
                case "Body":
                    // The paint callback colours by direction from the centre: forward and low is
                    // belly, near the top is 12 percent lighter, the rest is plain. So (0, -0.3,
                    // 0.95) gives belly and (0, 0.8, 0.6) the lighter crown, since its height
                    // fails the first test.
                    b.Ball(Vector3.Zero, new Vector3(BodyRadius, BodyRadius * 0.94f, BodyRadius), s.Body, true, 0f, 1,
                        paint: d => d.Z > 0.4f && d.Y < 0.05f ? s.Belly : d.Y > 0.7f ? Color.Lerp(s.Body, Color.White, 0.12f) : s.Body, finest: true);
                    // Seen from behind for a whole run: a puff of a tail and three spots down the back.
                    b.Ball(new Vector3(0, -0.15f, -BodyRadius + 0.03f), new Vector3(0.08f), Color.Lerp(s.Body, Color.White, 0.3f), true);
                    for (int i = 0; i < 3; i++)
                    {
                        // For i = 0, 1, 2 this gives x of -0.35, 0, 0.35 and y of 0.35, 0.45,
                        // 0.35, a shallow arch on the back. Normalizing first puts each spot at
                        // the same depth, just under the surface, so a flat disc shows.
                        var d = Vector3.Normalize(new Vector3((i - 1) * 0.35f, 0.45f - 0.1f * MathF.Abs(i - 1), -0.82f));
                        b.Ball(d * (BodyRadius - 0.024f), new Vector3(0.06f, 0.06f, 0.025f), Color.Lerp(s.Body, Color.White, 0.3f), true);
                    }
                    // Numbers 6 and 7 are the same skins that get the headband and the jets in
                    // GubboGear.Add, so the two places must agree.
                    if (skin == 6) Patches(b, s);
                    if (skin == 7) b.Box(new Vector3(0, -0.05f, BodyRadius - 0.02f), new Vector3(0.16f, 0.1f, 0.05f), s.Tips);
                    GubboGear.Add(b, skin, s, BodyRadius);
                    break;
                case "Eye":
                    b.Ball(Vector3.Zero, new Vector3(0.115f, 0.14f, 0.09f), Color.White, true);
                    b.Ball(new Vector3(0, -0.015f, 0.065f), new Vector3(0.07f, 0.09f, 0.04f), s.Iris, true);
                    b.Ball(new Vector3(0.03f, 0.035f, 0.1f), new Vector3(0.025f), Color.White);
                    break;
                case "EarL":
                case "Ear":
                    // Flips the antenna's sideways lean: the tip is at x = -0.12 for EarL and 0.12
                    // for the other.
                    float side = part == "EarL" ? -1f : 1f;
                    var tip = new Vector3(0.12f * side, 0.3f, -0.04f);
                    b.Tube(Vector3.Zero, tip, 0.035f, 5, s.Body, 0.025f);
                    b.Ball(tip, new Vector3(0.065f), s.Tips, true, 0f, 1, s.Tips * 0.8f);
                    break;
                case "Hand":
                    b.Ball(Vector3.Zero, new Vector3(0.075f, 0.07f, 0.075f), s.Body * 0.92f, true);
                    break;
                case "Foot":
                    b.Ball(Vector3.Zero, new Vector3(0.11f, 0.065f, 0.16f), s.Feet, true, 0f, 1, s.Feet * 0.7f);
                    break;
                default:
                    // Thrown before anything is stored, so an unknown name leaves no entry in the
                    // cache.
                    throw new ArgumentException($"the Gubbo has no part '{part}'", nameof(part));
            }
            m = b.ToMesh($"Gubbo {s.Name} {part}");
            Meshes[(skin, part)] = m;
            return m;
        }
    }

    /// <summary>
    /// The patches belong to the body mesh while the eyes are separate objects set just in front of
    /// them; if the eye offsets in BuildSkin change, these centres must follow.
    /// </summary>
    private static void Patches(MeshBuilder b, GubboSkin s)
    {
        foreach (var side in new[] { -1f, 1f })
            b.Ball(new Vector3(side * 0.13f, 0.07f, 0.25f), new Vector3(0.11f, 0.13f, 0.08f), s.Tips);
    }
}
