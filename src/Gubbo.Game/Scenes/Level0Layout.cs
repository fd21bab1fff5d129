using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Planet;
using Gubbo.Game.Templates;
using static Gubbo.Game.Tutorial.CanvasBehaviourTutorial;

namespace Gubbo.Game.Scenes;

/// <summary>
/// The three practice sections of "Level0", each a short course straight ahead of the hero's start (+X) that
/// fits inside the spawn area the planet keeps clear of rock, props and pickups. Distances are from the start;
/// docs/tutorial.md gives the reasons.
/// </summary>
public static class Level0Layout
{
    public const string MoveName = "MoveTutorial";
    public const string JumpName = "JumpTutorial";
    public const string PickUpName = "PickUpTutorial";

    /// <summary>Wider than the spawn area, so a zone across the lane is met at any heading that stays on it.</summary>
    private static readonly Vector2 Across = new(0.3f, 12f);

    public const float PanelAhead = 0.6f;
    public const float EndAhead = 9f;

    // The move section: steer round a fallen meteor, then round a lava pool.
    public const float MeteorAhead = 4f;
    public const float DodgeAhead = 5.6f;
    public const float PoolAhead = 7.2f;

    // The jump section: jump a low wall, bounce on the trampoline through two coins.
    public const float WallAhead = 2.8f;
    public const float TrampolineCardAhead = 4f;
    public const float TrampolineAhead = 6.4f;
    public const float LessonDoneAhead = 8.4f;

    // The pick-up section: a line of coins, a teleport pad into a coin, the portal piece between lava.
    public const float TeleportAhead = 4.4f;
    public const float PieceCardAhead = 5.6f;
    public const float PieceAhead = 7.6f;

    public sealed record Sections(SceneObject Move, SceneObject Jump, SceneObject PickUp, SceneObject Trampoline);

    /// <summary>Builds the sections, all hidden: the tutorial's controller shows the stored one.</summary>
    public static Sections Build(Scene scene, World world)
    {
        var move = Section(scene, MoveName);
        Place(scene, move, TutorialTemplates.PanelZone(Tags.TutorialFormation, CanvasTutorial.Hold, Across), PanelAhead);
        Place(scene, move, TutorialTemplates.Meteor(world), MeteorAhead);
        Place(scene, move, PickupTemplates.Coin(), MeteorAhead, side: 1.5f);
        Place(scene, move, PickupTemplates.Coin(), MeteorAhead, side: -1.5f);
        Place(scene, move, TutorialTemplates.PanelZone(Tags.TutorialMeteorito, CanvasTutorial.Dodge, Across), DodgeAhead);
        Place(scene, move, TutorialTemplates.LavaPool(0.75f), PoolAhead);
        Place(scene, move, TutorialTemplates.Zone(Tags.EndPhase, Across), EndAhead);

        var jump = Section(scene, JumpName);
        Place(scene, jump, TutorialTemplates.PanelZone(Tags.TutorialJump, CanvasTutorial.Jump, Across), PanelAhead);
        Place(scene, jump, TutorialTemplates.Wall(world, new Vector3(0.2f, 0.5f, 12f)), WallAhead);
        Place(scene, jump, TutorialTemplates.PanelZone(Tags.TutorialTrampolin, CanvasTutorial.Tap, Across), TrampolineCardAhead);
        var trampoline = Place(scene, jump, TutorialTemplates.Trampoline(world), TrampolineAhead);
        // Either side of the trampoline, at ground level: a hero who runs past it is put back in front of it.
        Place(scene, jump, TutorialTemplates.Zone(Tags.ForceTutorial, new Vector2(1f, 5.2f), TutorialTemplates.GroundZoneTop), TrampolineAhead, side: 3.4f);
        Place(scene, jump, TutorialTemplates.Zone(Tags.ForceTutorial, new Vector2(1f, 5.2f), TutorialTemplates.GroundZoneTop), TrampolineAhead, side: -3.4f);
        Place(scene, jump, PickupTemplates.Coin(), TrampolineAhead, height: 0.5f);
        Place(scene, jump, PickupTemplates.Coin(), TrampolineAhead + 0.6f, height: 0.3f);
        Place(scene, jump, TutorialTemplates.PanelZone(Tags.TutorialJump, CanvasTutorial.Complete, Across), LessonDoneAhead);
        Place(scene, jump, TutorialTemplates.Zone(Tags.EndPhase, Across), EndAhead);

        var pickUp = Section(scene, PickUpName);
        Place(scene, pickUp, TutorialTemplates.PanelZone(Tags.TutorialPickup, CanvasTutorial.TakeIt, Across), PanelAhead);
        for (int i = 0; i < 3; i++) Place(scene, pickUp, PickupTemplates.Coin(), 1.6f + i * 0.6f);
        Place(scene, pickUp, PickupTemplates.Teleport(world), TeleportAhead);
        Place(scene, pickUp, PickupTemplates.Coin(), TeleportAhead + 0.4f, height: 0.4f);
        Place(scene, pickUp, TutorialTemplates.PanelZone(Tags.TutorialPickup, CanvasTutorial.PickUp, Across), PieceCardAhead);
        Place(scene, pickUp, PickupTemplates.PortalPiece(1), PieceAhead);
        // Lava either side of the piece: line up with it and take it.
        Place(scene, pickUp, TutorialTemplates.LavaStrip(new Vector2(2f, 3.6f)), PieceAhead, side: 3f);
        Place(scene, pickUp, TutorialTemplates.LavaStrip(new Vector2(2f, 3.6f)), PieceAhead, side: -3f);
        Place(scene, pickUp, TutorialTemplates.Zone(Tags.EndPhase, Across), EndAhead);

        return new Sections(move, jump, pickUp, trampoline);
    }

    private static SceneObject Section(Scene scene, string name)
    {
        var section = scene.CreateObject(name);
        section.SetActive(false);
        return section;
    }

    /// <summary>Puts a copy of the template <paramref name="ahead"/> along the course, <paramref name="side"/> to its left (+Z).</summary>
    private static SceneObject Place(Scene scene, SceneObject section, Template template, float ahead, float side = 0f, float height = 0f)
    {
        var start = HexagonGridLevel0.HeroStart;
        var placed = scene.Instantiate(template, new Vector3(start.X + ahead, height, start.Z + side), section.Transform);
        placed.Name = template.Name;
        return placed;
    }
}
