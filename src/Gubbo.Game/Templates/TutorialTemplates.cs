using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Hazards;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Templates;

/// <summary>
/// What the panel tutorial's courses are made of: the invisible trigger zones (panel, forced jump, section end),
/// a fallen meteor to steer round, a low wall to jump, lava, and the trampoline, which launches like a teleport pad.
/// </summary>
public static class TutorialTemplates
{
    /// <summary>Zones stand on the tiles and reach well above a jump, so a hero in the air still runs into them.</summary>
    public const float ZoneHeight = 4f;

    public const float MeteorRadius = 0.55f;
    public const float TrampolineTriggerRadius = 0.5f;

    /// <summary>
    /// Reaches from under the tiles to just above the feet: it meets a hero who runs past, never one who flies over
    /// (the forced jump must not catch a hero the trampoline has just thrown).
    /// </summary>
    public const float GroundZoneTop = 0.4f;

    /// <summary>An invisible trigger box, <paramref name="size"/> in x and z, tagged <paramref name="tag"/>, up to <paramref name="top"/>.</summary>
    public static Template Zone(string tag, Vector2 size, float top = ZoneHeight - 0.5f) => new(tag, root =>
    {
        root.Tag = tag;
        float height = top + 0.5f;
        Parts.Box(root, new Vector3(0, top - height / 2, 0), new Vector3(size.X, height, size.Y), trigger: true);
    });

    /// <summary>A panel zone: the zone plus the card it puts up.</summary>
    public static Template PanelZone(string tag, CanvasBehaviourTutorial.CanvasTutorial card, Vector2 size) => new(tag, root =>
    {
        Zone(tag, size).Build(root);
        root.AddComponent<ColliderTutorial>().tutorial = card;
    });

    /// <summary>A fallen meteor, a "Formation" the size of a small rock.</summary>
    public static Template Meteor(World world)
    {
        var art = ArtKit.Prop(PropKind.MeteorRock, world);
        return new("TutorialMeteor", root =>
        {
            root.Tag = Tags.Formation;
            Parts.Hex(root, MeteorRadius, 0f, 1.2f);
            var look = Parts.Child(root, "Look");
            Parts.Draw(look, art.Mesh, art.Material);
            var extent = art.Mesh.BoundsMax - art.Mesh.BoundsMin;
            float widest = MathF.Max(extent.X, extent.Z);
            if (widest > 0) look.Transform.LocalScale = new Vector3(MeteorRadius * 2.2f / widest);
        });
    }

    /// <summary>A wall across the lane, <paramref name="size"/> standing on the floor: "Formation", so touching it is a crash.</summary>
    public static Template Wall(World world, Vector3 size)
    {
        var mesh = TutorialModels.Wall(size, Palette.For(world));
        return new("TutorialWall", root =>
        {
            root.Tag = Tags.Formation;
            Parts.Box(root, new Vector3(0, size.Y / 2, 0), size);
            Parts.Draw(root, mesh);
        });
    }

    /// <summary>A round lava pool whose "Lava" trigger reaches into the running height.</summary>
    public static Template LavaPool(float radius)
    {
        var mesh = TutorialModels.LavaPool(radius);
        return new("TutorialLava", root =>
        {
            root.Tag = Tags.Lava;
            Parts.Hex(root, radius * 0.85f, 0f, 0.5f, trigger: true);
            Parts.Draw(root, mesh, ArtMaterials.Glow);
        });
    }

    public static Template LavaStrip(Vector2 size)
    {
        var mesh = TutorialModels.LavaStrip(size);
        return new("TutorialLava", root =>
        {
            root.Tag = Tags.Lava;
            Parts.Box(root, new Vector3(0, 0.25f, 0), new Vector3(size.X * 0.9f, 0.5f, size.Y * 0.9f), trigger: true);
            Parts.Draw(root, mesh, ArtMaterials.Glow);
        });
    }

    /// <summary>
    /// The trampoline: a "Teleport" pad to the contact rules (the same launch), wearing the trampoline's frame and
    /// pad, which bounce when the hero lands on it.
    /// </summary>
    public static Template Trampoline(World world)
    {
        var frame = ArtKit.Prop(PropKind.Trampoline, world);
        var pad = ArtKit.Prop(PropKind.TrampolinePad, world);
        return new("Trampoline", root =>
        {
            root.Tag = Tags.Teleport;
            Parts.Sphere(root, new Vector3(0, 0.3f, 0), TrampolineTriggerRadius, trigger: true);
            var framePart = Parts.Child(root, "Frame");
            Parts.Draw(framePart, frame.Mesh, frame.Material);
            var padPart = Parts.Child(root, "Pad");
            Parts.Draw(padPart, pad.Mesh, pad.Material);
            var bounce = root.AddComponent<Jumper>();
            bounce.jumperParts = [padPart, framePart];
            root.AddComponent<JumperKick>().jumper = bounce;
        });
    }
}
