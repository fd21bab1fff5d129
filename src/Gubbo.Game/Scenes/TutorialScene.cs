using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes;

/// <summary>
/// "Tutorial": the story walkthrough on a plain Mars field. The world hero carries the walkthrough's mover, the
/// run object starts with seven of the eight pieces, and the one left ends the story in "Mars". The layout and
/// the reasons for it are in docs/walkthrough.md.
/// </summary>
public static class TutorialScene
{
    public const string Name = SceneNames.Tutorial;
    public const string OpeningName = "TutorialOpening";

    /// <summary>Far enough before the origin that the walkthrough's first 6 units of running carry the hero just past it.</summary>
    public static readonly Vector3 HeroStart = new(-4.5f, 0, 0);

    /// <summary>Beside the path and far enough ahead that the pieces hanging 8 up are in the opening view.</summary>
    public static readonly Vector3 PiecesSpawn = new(9f, 0, 3.5f);

    public static void Build(Scene scene)
    {
        var world = Worlds.Tutorial.Look;
        WorldRig.Light(scene, world);
        scene.Environment.Sky = WorldRig.SkyFor(world);
        TutorialGround.Build(scene, world);
        var run = RunRig.Build(scene, world, HeroStart, walkthrough: true);
        var walk = run.Hero.Walkthrough!;
        run.Panels.Main.SetActive(false);
        walk.skins = run.Hud.Panel;
        StoryHud(run);

        var camera = run.Hero.Rules.playerCamera!;
        TutorialCameraRig.Build(scene, camera);
        SpeechPanelRig.Build(scene, scene.Find(RunRig.CanvasName)!.Transform, walk);
        WalkthroughProps.Build(scene, run.Hero.Hero, walk);

        TutorialGround.GroundLine(scene, run.Hero.Model);
        var respawn = WorldRig.Respawn(scene);
        respawn.Transform.Position = PiecesSpawn;
        WorldRig.FallCatcher(scene);
        var opening = scene.CreateObject(OpeningName).AddComponent<TutorialOpening>();
        opening.startPieces = WalkthroughProps.StartPieces(scene, run.Hero.Model);
        opening.menus = run.Menus;
    }

    // The story is not scored: no running score, no record to beat, and the portal bar starts at the pieces held.
    // Nor is it paused by the player: it holds the game still at every message itself, and a resume would set the
    // game running under a message that only a paused game lets go of.
    private static void StoryHud(RunRig.Parts run)
    {
        run.Hud.Panel.Transform.Find(HudRig.ButtonsName + "/" + GameControls.PauseButtonName)!.SceneObject.SetActive(false);
        run.Score.Enabled = false;
        run.Hud.Score.SceneObject.SetActive(false);
        run.Hud.Panel.Transform.Find(HudRig.ScoreBackName)?.SceneObject.SetActive(false);
        run.Hud.NewRecord.SetActive(false);
        int held = Worlds.Tutorial.StartPieces;
        run.Hud.Pieces.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{held}/{Player.CollisionerPlayer.PiecesPerWorld}");
        run.Hud.Progress.GetComponent<Engine.UI.Slider>()!.Value = held;
    }
}
