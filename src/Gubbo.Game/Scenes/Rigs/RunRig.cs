/*
 * Assembles a world scene's run in one pass and then ties the pieces together by assigning fields.
 * Build first creates the hero, camera and sounds, next the managers object, then the canvas with
 * its panels, since later rigs take objects that earlier ones made. The rigs fill some of the
 * fields of Menus themselves; the assignments after them supply the references that cross from one
 * rig to another. The hero's manager is the hub: it receives the managers, and they receive it
 * back. Language setup and hiding the HUD come last, when the widgets they touch exist.
 */
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;
using Gubbo.Game.Run;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// Everything a run needs in a world scene: the hero with its camera and sounds, the managers of coins,
/// score, HUD and stored settings, and the menus. Build it after the planet generator so that the generator's
/// creation step has placed the hero before the run object reads the hero's place.
/// </summary>
public static class RunRig
{
    public const string ManagersName = "GameManagers";
    public const string CanvasName = "Canvas";
    public const string ShopButtonName = "ShopButton";

    /// <summary>
    /// Handles to what Build made, for callers to use without searching the scene by name. Inside
    /// RunRig the plain name Parts means this record, not the helper class that other rigs call.
    /// </summary>
    public sealed record Parts(HeroParts Hero, SoundParts Sounds, HudRig.Widgets Hud, MenuRig.Panels Panels, Menus Menus,
        CoinManager Coins, ScoreManager Score, UIManagerPlayer Ui, PlayerPrefsManager Prefs);

    public static Parts Build(Scene scene, World world, Vector3 heroPosition, bool walkthrough = false)
    {
        var hero = HeroRig.Build(scene, world, heroPosition, walkthrough: walkthrough);
        var camera = CameraRig.Build(scene, hero.Hero);
        var sounds = SoundRig.Build(scene, hero.Hero, hero.Mover, world);

        var managers = scene.CreateObject(ManagersName);
        var coins = managers.AddComponent<CoinManager>();
        var score = managers.AddComponent<ScoreManager>();
        var ui = managers.AddComponent<UIManagerPlayer>();
        var prefs = managers.AddComponent<PlayerPrefsManager>();
        var skins = managers.AddComponent<SkinManager>();
        managers.AddComponent<ResetScore>().scoreManager = score;

        var canvasObject = scene.CreateObject(CanvasName);
        canvasObject.AddComponent<Canvas>();
        // Created before any panel because HudRig and MenuRig store their panels in its fields and
        // bind its methods to their buttons.
        var menus = canvasObject.AddComponent<Menus>();
        // One collection shared by the rigs below: each adds its labels, and ApplyTo hands them
        // over near the end of Build.
        var texts = new LocalisedTexts();
        var hud = HudRig.Build(scene, canvasObject.Transform, menus, texts);
        var panels = MenuRig.Build(scene, canvasObject.Transform, menus, texts);
        ControlsHintRig.Build(scene, panels.Main.Transform, 36f, showSeconds: 0f, texts);
        var board = MissionsBoard.Build(scene, canvasObject.Transform, hero.Manager, hero.Mover);
        // Centred between Settings at x -350 and Shop at x 350 on the same row. At 320 wide it
        // spans -160 to 160 and Shop starts at 190, which leaves a gap of 30.
        var doIt = UiBuilder.Press(scene, MenuRig.DoItButtonName, panels.Main.Transform, UiBuilder.Bottom, new Vector2(0, 740), new Vector2(320, 130),
            texts, "menu.missions", () => menus.ShowBack(board.DoItMenu), UiBuilder.Panel, fontSize: UiBuilder.MenuRowFont);
        // Opening and closing make the same ShowBack call with the same panel, so the direction is
        // not passed in; the shop instead passes true or false to ActiveShop.
        board.BackButton.OnClick.Add(() => menus.ShowBack(board.DoItMenu));
        var shop = ShopPanel.Build(scene, canvasObject.Transform, texts);
        var shopButton = UiBuilder.Press(scene, ShopButtonName, panels.Main.Transform, UiBuilder.Bottom, new Vector2(350, 740), new Vector2(320, 130),
            texts, "menu.shop", () => menus.ActiveShop(true), UiBuilder.Panel, fontSize: UiBuilder.MenuRowFont);
        shop.BackButton.OnClick.Add(() => menus.ActiveShop(false));
        menus.shopMenu = shop.Menu;
        menus.skins = shop.Items;
        var worlds = WorldSelectorPanel.Build(scene, canvasObject.Transform, texts);
        UiBuilder.Press(scene, MenuRig.WorldsButtonName, panels.Main.Transform, UiBuilder.Bottom, new Vector2(-175, 560), new Vector2(320, 130),
            texts, "menu.worlds", () => menus.ShowBack(worlds.Menu), UiBuilder.Panel, fontSize: UiBuilder.MenuRowFont);
        worlds.BackButton.OnClick.Add(() => menus.ShowBack(worlds.Menu));
        // The click action is null here; the GoShop component goes on the button's own object
        // instead.
        UiBuilder.Press(scene, MenuRig.WardrobeButtonName, panels.Main.Transform, UiBuilder.Bottom, new Vector2(175, 560), new Vector2(320, 130),
            texts, "menu.wardrobe", null, UiBuilder.Panel, fontSize: UiBuilder.MenuRowFont).SceneObject.AddComponent<GoShop>();
        // Needs menus.settingsMenu, which MenuRig.Build has assigned by now.
        var story = TutorialButtonsRig.Build(scene, panels.Main, menus.settingsMenu, texts);

        var manager = hero.Manager;
        manager.coinManager = coins;
        manager.scoreManager = score;
        manager.uiManager = ui;
        manager.playerPrefsManager = prefs;
        manager.skinManager = skins;
        skins.manager = manager;
        // The "!" only quiets the compiler: if the model has no child of that name, this line
        // throws while the scene is being built.
        skins.skins = hero.Model.Transform.Find(Art.GubboModel.SkinsName)!.SceneObject;
        skins.skinsInterface = shop.Previews;
        shop.NextPreview.OnClick.Add(skins.ChangeSkinInterface);
        // Inactive items are included because the search would otherwise skip them and leave their
        // skinManager unset.
        foreach (var item in shop.Items.GetComponentsInChildren<ItemShop>(includeInactive: true)) item.skinManager = skins;
        // The manager gets the camera's parent object, while the contact rules and menus below
        // work with the camera itself.
        manager.cameraPlayer = camera.Transform.Parent!.SceneObject;
        manager.border = panels.Border;
        manager.planetsContainer = panels.Planets;
        // Gives the same manager to all four, closing the loop opened by the assignments above.
        coins.manager = score.manager = ui.manager = prefs.manager = manager;

        ui.coins = panels.MenuWallet;
        ui.shopCoins = shop.Wallet;
        ui.missionCoins = board.Wallet;
        // This is the run's own count; the HUD's wallet text goes to the contact rules as
        // rules.coins, so the two must not be swapped.
        ui.coinsInGame = hud.RunCoins;
        ui.maxScoreTxt = panels.MenuBest;
        ui.currentScoreTxt = hud.Score;
        ui.newRecordGameObject = hud.NewRecord;

        var rules = hero.Rules;
        rules.coins = hud.Wallet;
        rules.playerCamera = camera;
        rules.playerSoundController = sounds.Hero;
        rules.soundController = sounds.World;
        rules.menus = menus;
        rules.portalProgress = hud.Progress;
        rules.coinFlash = hud.CoinFlash;
        rules.pieceFlash = hud.PieceFlash;
        // The rules and the hero's manager share the board's one mission manager.
        rules.missionManager = board.Manager;
        manager.missionManager = board.Manager;
        menus.missions = board.Missions;

        menus.manager = manager;
        menus.camAnim = camera.SceneObject.RequireComponent<Player.cameraAnim>();
        menus.followFing = hero.Mover;
        menus.collisionP = rules;
        menus.playerRigidB = hero.Body;
        menus.capsuleCol = hero.Collider;
        menus.playerTransform = hero.Hero;
        menus.soundController = sounds.World;
        menus.playerSoundController = sounds.Hero;
        menus.musicController = sounds.Music;

        // Must follow the rigs that take texts, so that their labels are in the collection when
        // the language component gets it.
        texts.ApplyTo(panels.Language);
        AddDeviceLanguage(canvasObject, panels, doIt, shopButton, story);

        // HudRig leaves its panel active, unlike the settings and pause panels, which hide
        // themselves; without this the HUD would show together with the main menu.
        hud.Panel.SetActive(false);
        return new Parts(hero, sounds, hud, panels, menus, coins, score, ui, prefs);
    }

    // Added after the canvas's stored-language texts, so on an English or Spanish device its four elements win.
    private static void AddDeviceLanguage(SceneObject canvas, MenuRig.Panels panels, Button doIt, Button shop, Button story)
    {
        var device = canvas.AddComponent<LenguageManager>();
        // Found by the name MenuRig gives the label; renaming it there makes this lookup throw.
        device.maxScore = panels.Main.Transform.Find("TopScoreLabel")!.SceneObject.RequireComponent<Text>();
        // The wording for both languages comes from the same keys the buttons were built with, so
        // the two sources agree. Despite their names, the Img fields receive what GameTexts.Of
        // returns.
        device.btnDoIt = doIt.Transform.Find("Label")!.SceneObject.RequireComponent<Text>();
        device.btnShop = shop.Transform.Find("Label")!.SceneObject.RequireComponent<Text>();
        (device.doItImg, device.hazloImg) = (GameTexts.Of("menu.missions", LenguageUpdate.English), GameTexts.Of("menu.missions", LenguageUpdate.Spanish));
        (device.shopImg, device.tiendaImg) = (GameTexts.Of("menu.shop", LenguageUpdate.English), GameTexts.Of("menu.shop", LenguageUpdate.Spanish));
        device.btnComic = story.Transform.Find("Label")!.SceneObject.RequireComponent<Text>();
        (device.storyImg, device.historiaImg) = (GameTexts.Of(TutorialButtonsRig.StoryKey, LenguageUpdate.English), GameTexts.Of(TutorialButtonsRig.StoryKey, LenguageUpdate.Spanish));
    }
}
