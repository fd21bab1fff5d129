using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes;

/// <summary>
/// "Shop": a showroom. The Gubbo turns on a floor tile wearing the skin under the cursor; arrows move the cursor,
/// and below it are the skin's name, its price or buy button, the wear button and the wallet. Back returns to
/// the main menu in "Mars". The main menu's other way in calls it "SHOP".
/// </summary>
public static class ShopScene
{
    public const string Name = SceneNames.Shop;
    public const string AliasName = SceneNames.ShopByMenu;
    public const string NextButtonName = "ShowroomNext";
    public const string PreviousButtonName = "ShowroomPrevious";
    public const string BackButtonName = "ShowroomBack";
    public const string ItemsName = "ShowroomItems";

    private static readonly Color Face = new(0.15f, 0.14f, 0.27f, 0.88f);

    public static void Build(Scene scene)
    {
        EnvironmentPresets.Apply(scene.Environment, World.Jupiter);
        var camera = scene.CreateObject(CameraRig.CameraName);
        // Looking below the hero puts it in the upper half of the screen, clear of the plate with its name and buttons.
        camera.Transform.Position = new Vector3(0, 0.9f, 3.9f);
        camera.Transform.LookAt(new Vector3(0, 0.3f, 0));
        camera.AddComponent<Camera>().FieldOfView = 40f;
        var light = scene.CreateObject("ShowroomLight");
        light.Transform.Position = new Vector3(1.2f, 2.2f, 2f);
        var lamp = light.AddComponent<Light>();
        lamp.Color = new Color(1f, 0.95f, 0.85f);
        lamp.Intensity = 1.1f;
        lamp.Range = 6f;

        var turntable = scene.CreateObject("Turntable");
        turntable.Transform.Position = new Vector3(0, 0.2f, 0);
        turntable.AddComponent<Turntable>().DegreesPerSecond = 35f;
        ArtKit.Attach(turntable, ArtKit.FloorTile(World.Jupiter), "Pedestal").Transform.LocalScale = new Vector3(0.62f, 0.6f, 0.62f);
        var hero = GubboModel.Build(scene, turntable.Transform, 0, HeroRig.HeroName);
        hero.Tag = Tags.Player;
        var models = hero.Transform.Find(GubboModel.SkinsName)!.SceneObject;

        var canvas = scene.CreateObject(RunRig.CanvasName);
        canvas.AddComponent<Canvas>();
        var (skins, ui) = Managers(scene, hero, camera, canvas.Transform);
        skins.skins = models;
        var language = canvas.AddComponent<LenguageUpdate>();
        canvas.AddComponent<DisableScreenRot>();
        var texts = new LocalisedTexts();
        BuildWidgets(scene, canvas.Transform, texts, skins, models, ui);
        texts.ApplyTo(language);
    }

    /// <summary>
    /// The wallet, the settings writer and the skins, reached as in a world through a run object on the hero. The
    /// showroom runs no world, so the world parts that run object and the HUD writer would drive are idle stand-ins:
    /// a portal exit that never opens, an empty frame, an empty pair of world icons and a record banner never shown.
    /// </summary>
    private static (SkinManager Skins, UIManagerPlayer Ui) Managers(Scene scene, SceneObject hero, SceneObject camera, Transform canvas)
    {
        var run = hero.AddComponent<GameManager>();
        run.animationPlayer = hero.RequireComponent<Engine.Animation.Animator>();
        run.cameraPlayer = camera;
        run.portalEnd = scene.CreateObject(HeroRig.PortalEndName, hero.Transform);
        run.portalEnd.SetActive(false);
        run.border = Stretched(scene, "Border", canvas);
        run.planetsContainer = Stretched(scene, MenuRig.PlanetsContainerName, canvas);

        var managers = scene.CreateObject(RunRig.ManagersName);
        run.coinManager = managers.AddComponent<CoinManager>();
        run.scoreManager = managers.AddComponent<ScoreManager>();
        run.uiManager = managers.AddComponent<UIManagerPlayer>();
        run.playerPrefsManager = managers.AddComponent<PlayerPrefsManager>();
        run.skinManager = managers.AddComponent<SkinManager>();
        run.uiManager.newRecordGameObject = Stretched(scene, "NewRecord", canvas);
        run.uiManager.newRecordGameObject.SetActive(false);
        run.coinManager.manager = run.scoreManager.manager = run.uiManager.manager = run.playerPrefsManager.manager = run.skinManager.manager = run;
        return (run.skinManager, run.uiManager);
    }

    private static void BuildWidgets(Scene scene, Transform canvas, LocalisedTexts texts, SkinManager skins, SceneObject models,
        UIManagerPlayer ui)
    {
        Label(scene, "ShowroomTitle", canvas, Top, new Vector2(0, -150), new Vector2(700, 140), texts, "shop.wardrobe", 100, bold: true).Color = UiPalette.Gold;
        ui.coins = ShopPanel.WalletPlate(scene, canvas, "Showroom");

        var showroom = canvas.SceneObject.AddComponent<ShopShowroom>();
        showroom.skinManager = skins;
        showroom.models = models;
        var plate = Picture(scene, "ShowroomPlate", canvas, Bottom, new Vector2(0, 330), new Vector2(900, 360), Face, UiSprites.RoundedPanel);
        plate.RaycastTarget = false;
        showroom.skinName = Label(scene, "SkinName", plate.Transform, Centre, new Vector2(0, 90), new Vector2(700, 120), "", 86, bold: true);
        Arrow(scene, canvas, PreviousButtonName, -400, UiSprites.ArrowLeft, showroom.Previous);
        Arrow(scene, canvas, NextButtonName, 400, UiSprites.ArrowRight, showroom.Next);

        var items = Stretched(scene, ItemsName, canvas);
        var list = new ItemShop[GubboModel.SkinCount];
        for (int skin = 0; skin < list.Length; skin++)
        {
            var item = Node(scene, $"Item{skin}", items.Transform, Bottom, new Vector2(0, 350), new Vector2(900, 200));
            Node(scene, "Spacer", item.Transform, Centre, Vector2.Zero, Vector2.Zero);
            ShopPanel.BuyButton(scene, item.Transform, new Vector2(-200, -10), new Vector2(340, 130));
            var wear = Press(scene, "WearBtn", item.Transform, Centre, new Vector2(200, -10), new Vector2(340, 130), "WEARING", null, new Color(0.3f, 0.55f, 0.95f));
            wear.Transform.Find("Label")!.SceneObject.RequireComponent<Text>().Value = "";
            wear.Interactable = false;
            var shop = item.AddComponent<ItemShop>();
            shop.id = skin;
            shop.price = ShopCatalog.Prices[skin];
            shop.skinManager = skins;
            list[skin] = shop;
        }
        showroom.items = list;

        var back = Press(scene, BackButtonName, canvas, Bottom, new Vector2(0, 150), new Vector2(440, 130), texts, "common.back", null, Panel);
        back.IsCancel = true;
        back.SceneObject.AddComponent<ShopBack>();
    }

    private static void Arrow(Scene scene, Transform canvas, string name, float x, string sprite, Action onClick)
    {
        var face = Press(scene, name, canvas, Centre, new Vector2(x, 200), new Vector2(140, 140), "", onClick, ButtonFace, UiSprites.Circle);
        Picture(scene, "Mark", face.Transform, Centre, Vector2.Zero, new Vector2(80, 80), Color.White, sprite).RaycastTarget = false;
    }
}
