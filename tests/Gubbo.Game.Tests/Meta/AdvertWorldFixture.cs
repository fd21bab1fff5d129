using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tests.Meta;

/// <summary>
/// A world with the hero, the missions board, a game-over panel holding "ContinueBtn" and a shop panel holding
/// "ButtonShop", both two levels under their panel, on a local advert service with short waits.
/// </summary>
internal sealed class AdvertWorldFixture
{
    public const string World = "Jupiter";

    public AdvertWorldFixture(bool advertsOn = true, float readySeconds = 0.2f)
    {
        RunStatics.ResetStatics();
        Log = new MemoryLog();
        Settings = new MemorySettingsStore(Log);
        Adverts = new LocalAdvertService(new LocalAdvertOptions
        {
            Enabled = advertsOn,
            RewardedPlacements = [AdvertPlacements.RewardedVideo],
            BannerPlacements = [AdvertPlacements.Banner],
            ReadySeconds = readySeconds,
            VideoSeconds = 0.5f,
            SkipAfterSeconds = 0f,
        }, Log);
        Engine = new GameEngine(HeadlessServices.Create(5, Log, Settings, adverts: Adverts)) { RethrowErrors = true };
        Engine.Scenes.Register(Build, World);
        Engine.LoadNow(World);
        // The menus start the advert service when their scene starts.
        AdvertStartup.Initialize(Engine);
        Engine.Run(1);
    }

    public GameEngine Engine { get; }
    public MemoryLog Log { get; }
    public MemorySettingsStore Settings { get; }
    public LocalAdvertService Adverts { get; }
    public TestHero Hero { get; private set; } = null!;
    public MissionsBoard Board { get; private set; } = null!;
    public SceneObject GameOverMenu { get; private set; } = null!;
    public SceneObject ShopMenu { get; private set; } = null!;

    public SceneObject Continue => Engine.ActiveScene.Find(ReviveAdd.ContinueButtonName, includeInactive: true)!;
    public Button ContinueButton => Continue.RequireComponent<Button>();

    /// <summary>What the death and the menus do before the player may continue: stop counting, open the panel in revive mode.</summary>
    public void Die()
    {
        Hero.Mover!.Enabled = false;
        Engine.ActiveScene.Find(MissionManager.ObjectName)?.SetActive(false);
        GameOverMenu.SetActive(true);
        Continue.RequireComponent<ReviveAdd>().tienda = true;
        Engine.Run(1);
    }

    /// <summary>The shop panel opened (coin-reward mode) and closed again, so its button keeps listening.</summary>
    public void VisitShop()
    {
        ShopMenu.SetActive(true);
        Engine.ActiveScene.Require(ReviveAdd.ShopButtonName).RequireComponent<ReviveAdd>().tienda = false;
        Engine.Run(1);
        ShopMenu.SetActive(false);
    }

    /// <summary>Frames until the adverts have a video ready.</summary>
    public void UntilReady()
    {
        for (int i = 0; i < 600 && !Adverts.IsReady(AdvertPlacements.RewardedVideo); i++) Engine.Run(1);
        Engine.Run(1);
    }

    /// <summary>Frames until the video on screen is over and its notification delivered.</summary>
    public void UntilVideoEnds()
    {
        for (int i = 0; i < 600 && Adverts.IsPlaying; i++) Engine.Run(1);
    }

    private void Build(Scene scene)
    {
        Hero = TestHero.Build(scene);
        // The first world stands still so tests set the run's totals themselves; a revived one runs.
        if (!GameManager.autoStart) Hero.Mover!.Enabled = false;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Board = MissionsBoard.Build(scene, canvas.Transform, Hero.Manager, Hero.Mover);
        GameOverMenu = PanelWithButton(scene, canvas.Transform, "GameOverMenu", ReviveAdd.ContinueButtonName);
        ShopMenu = PanelWithButton(scene, canvas.Transform, "ShopMenu", ReviveAdd.ShopButtonName);
    }

    private SceneObject PanelWithButton(Scene scene, Transform canvas, string panelName, string buttonName)
    {
        var panel = scene.CreateObject(panelName, canvas);
        panel.AddComponent<UIRect>().Stretch();
        var group = scene.CreateObject("Buttons", panel.Transform);
        group.AddComponent<UIRect>().Stretch();
        var button = scene.CreateObject(buttonName, group.Transform);
        button.AddComponent<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 150));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.AddComponent<ReviveAdd>().playerPrefs = Hero.Prefs;
        panel.SetActive(false);
        return panel;
    }
}
