using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Meta;
using Gubbo.Game.Planet;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Templates;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes;

/// <summary>
/// "Level0", the panel tutorial: a sparse Mars planet with three practice sections laid on its spawn area,
/// the tutorial hero, its instruction cards and the controller that runs the lessons.
/// </summary>
public static class Level0Scene
{
    public const string Name = SceneNames.Level0;
    public const string ManagerName = "TutorialManager";

    public static void Build(Scene scene)
    {
        FirstLanguage(scene);
        var look = Worlds.Level0.Look;
        WorldRig.Light(scene, look);
        // The planet comes first: its creation step puts the hero on the start before the controller reads it.
        Configure(WorldRig.Planet<HexagonGridLevel0>(scene, look));
        var hero = TutorialHeroRig.Build(scene, look);
        var sections = Level0Layout.Build(scene, look);
        var cards = TutorialCardsRig.Build(scene);
        WorldRig.Respawn(scene);
        WorldRig.FallCatcher(scene);

        var rules = hero.Rules;
        rules.CoinFlash = cards.CoinFlash;
        rules.PieceFlash = cards.PieceFlash;
        rules.forceTutorial = cards.ForceNotice;
        rules.jumper = sections.Trampoline;

        var manager = scene.CreateObject(ManagerName).AddComponent<TutorialManager>();
        manager.comprobate = true;
        manager.movementTutorial = hero.Mover;
        manager.canvas = cards.Switcher;
        manager.gubboObject = hero.Model;
        manager.portalBegin = hero.StartPortal;
        manager.MoveTutorial = sections.Move;
        manager.JumpTutorial = sections.Jump;
        manager.PickUpTutorial = sections.PickUp;
        manager.animGubbo = hero.Animator;
        manager.player = hero.Hero;
        rules.tutorialManager = manager;
    }

    /// <summary>
    /// A first launch has no stored language yet, and the cards would speak English on a Spanish machine; the
    /// machine's language (when the game has it) is stored before the captions read it. A stored choice stays.
    /// </summary>
    private static void FirstLanguage(Scene scene)
    {
        var settings = scene.Engine.Settings;
        if (settings.HasKey(LenguageUpdate.LanguageKey)) return;
        if (TutorialMovement.DeviceLanguage(scene.Engine.Device) is { } language) settings.SetInt(LenguageUpdate.LanguageKey, language);
    }

    /// <summary>The templates and chances of this world's planet (the reasons are in docs/planets.md).</summary>
    public static void Configure(HexagonGridLevel0 level)
    {
        level.planet = Worlds.Level0.RequirePlanet();
        level.formationProb = 0.03f;
        level.meteorProb = 0.02f;
        level.formations = FormationTemplates.Structures(Worlds.Level0.Look);
        level.props = MarsPropTemplates.For(Worlds.Level0.Look);
    }
}
