/*
 * Moves a world scene between its panels and keeps the hero, the clock and the sound objects in
 * step with them. Awake stores and shows the switches, and Start applies them to the sound objects
 * and begins a routine that keeps enforcing them. StartGame opens a run, either from the menu or
 * from GameManager when a world starts by itself. ShowPauseMenu stops the clock and the hero, and
 * Resume gives both back through a countdown. LogicPlayerScripts is the one place here that turns
 * the hero's control on and off.
 */
using System.Collections;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Audio;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Player;

namespace Gubbo.Game.Run;

/// <summary>
/// The panels of a world scene and the moves between them: main menu and settings, in-run controls, pause with
/// its real-time 3-2-1-"GO" countdown, game over; and the music, sound and notification switches.
/// </summary>
public sealed class Menus : Behaviour
{
    public const float SoundCheckSeconds = 3f;

    [Wired] public SceneObject mainMenu = null!;
    [Wired] public SceneObject settingsMenu = null!;
    [Wired] public SceneObject inGameMenu = null!;
    [Wired] public SceneObject inGamePauseMenu = null!;
    [Wired] public SceneObject inGameOverMenu = null!;
    [Wired] public SceneObject shopMenu = null!;
    /// <summary>
    /// True from the moment of pausing until one second of game time after control has come back,
    /// so it outlasts the pause panel.
    /// </summary>
    public bool pauseMenuActivate;
    [Wired] public cameraAnim camAnim = null!;
    [Wired] public Text txtPiecesPortalCounter = null!;
    public SceneObject[] btnPauseMenu = [];
    [Wired] public Text txtResumeTimer = null!;
    /// <summary>
    /// Null where the hero has no such mover, in which case StartGame looks for the tutorial's
    /// movement instead. It can also be destroyed during a run, so its users here test for both
    /// before touching it.
    /// </summary>
    public FollowFinger? followFing;
    [Wired] public CollisionerPlayer collisionP = null!;
    [Wired] public Rigidbody playerRigidB = null!;
    [Wired] public CapsuleCollider capsuleCol = null!;
    [Wired] public SceneObject playerTransform = null!;
    public Animator? portalAnim;
    [Wired] public SoundController soundController = null!;
    [Wired] public PlayerSoundController playerSoundController = null!;
    [Wired] public MusicController musicController = null!;
    /// <summary>Sprite names per switch: index 0 off, index 1 on.</summary>
    public string[] musicIcons = ["MusicOff", "MusicOn"];
    public string[] soundIcons = ["SoundOff", "SoundOn"];
    public string[] notificationIcons = ["NotificationsOff", "NotificationsOn"];
    [Wired] public SceneObject missions = null!;
    public SceneObject? skins;
    [Wired] public GameManager manager = null!;
    /// <summary>
    /// Holds the advert button of the panel opened last, game over or shop, or null when the scene
    /// has none.
    /// </summary>
    public ReviveAdd? reviveButton;

    protected override void Awake() => LoadSettings();

    protected override void Start()
    {
        // The hero's sounds and the general sounds hang on the same switch; only music has its
        // own.
        SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveSounds, soundController.SceneObject);
        SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveSounds, playerSoundController.SceneObject);
        SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveMusic, musicController.SceneObject);
        AdvertStartup.Initialize(Engine);
        StartRoutine(EnforceSoundSwitches());
    }

    /// <summary>
    /// The music key alone decides whether settings exist: without it, all three switches start at
    /// 1. It is looked up once, before the first call below passes that same key on to be saved.
    /// </summary>
    private void LoadSettings()
    {
        bool stored = Settings.HasKey(SettingsKeys.SaveMusic);
        SettingsIcons(SettingsKeys.SaveMusic, stored ? Settings.GetInt(SettingsKeys.SaveMusic) : 1);
        SettingsIcons(SettingsKeys.SaveSounds, stored ? Settings.GetInt(SettingsKeys.SaveSounds) : 1);
        SettingsIcons(SettingsKeys.SaveNotifications, stored ? Settings.GetInt(SettingsKeys.SaveNotifications) : 1);
    }

    // Other steps switch the sound objects on (a run start, the hero's rules); a switch that is off wins within 3 s.
    private IEnumerator EnforceSoundSwitches()
    {
        // Each round only switches objects off, never on. The wait runs in game time, so no round
        // comes due while the game is paused.
        while (true)
        {
            if (Settings.GetInt(SettingsKeys.SaveMusic) == 0) musicController.SceneObject.SetActive(false);
            if (Settings.GetInt(SettingsKeys.SaveSounds) == 0)
            {
                soundController.SceneObject.SetActive(false);
                playerSoundController.SceneObject.SetActive(false);
            }
            yield return Wait.Seconds(SoundCheckSeconds);
        }
    }

    /// <summary>
    /// Flips one switch: 1 becomes 0, and anything else becomes 1. A name other than the three keys
    /// is ignored, so no stray key gets stored.
    /// </summary>
    public void SaveSettings(string button)
    {
        if (button != SettingsKeys.SaveMusic && button != SettingsKeys.SaveSounds && button != SettingsKeys.SaveNotifications) return;
        SettingsIcons(button, Settings.GetInt(button) == 1 ? 0 : 1);
    }

    /// <summary>Stores one switch, makes it durable at once, and brings all three icons and sound objects in line.</summary>
    public void SettingsIcons(string saveKey, int value)
    {
        manager.GetPlayerPrefs().SaveValuesMenu(saveKey, value);
        Settings.Commit();
        // The numbers are child positions in the settings panel, so reordering its children would
        // put the icons on the wrong entries. Notifications have an icon but no sound object.
        Apply(SettingsKeys.SaveMusic, 0, musicIcons, musicController.SceneObject, null);
        Apply(SettingsKeys.SaveSounds, 1, soundIcons, soundController.SceneObject, playerSoundController.SceneObject);
        Apply(SettingsKeys.SaveNotifications, 3, notificationIcons, null, null);
    }

    // A stored value other than 0 or 1 is not this game's: leave the switch as it is.
    private void Apply(string key, int child, string[] icons, SceneObject? first, SceneObject? second)
    {
        // Reads the value back from the settings, so icon and sound follow what is stored and not
        // what the caller passed.
        int value = Settings.GetInt(key);
        if (value != 0 && value != 1) return;
        bool on = value == 1;
        // A panel with too few children only loses the icon; the sound objects below are still
        // switched.
        if (child < settingsMenu.Transform.ChildCount)
        {
            var image = settingsMenu.Transform.GetChild(child).SceneObject.GetComponent<Image>();
            if (image != null && icons.Length > value) image.Sprite = icons[value];
        }
        first?.SetActive(on);
        second?.SetActive(on);
    }

    /// <summary>
    /// With true, the main menu gives way to the in-run controls and the hero is set free; false
    /// does the reverse. The score, the camera move, the portal, the missions panel and the board's
    /// playing flag are started in both cases.
    /// </summary>
    public void StartGame(bool OffMenus)
    {
        manager.GetScoreManager().activateScore = true;
        camAnim.StartMove();
        if (portalAnim != null)
        {
            portalAnim.Transform.DetachFromParent();
            portalAnim.SetTrigger("Destroy");
            soundController.PlaySound(SoundController.PortalOpening);
            SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveSounds, soundController.SceneObject);
        }
        mainMenu.SetActive(!OffMenus);
        inGameMenu.SetActive(OffMenus);
        LogicPlayerScripts(OffMenus);
        missions.SetActive(true);
        var board = manager.missionManager;
        if (board != null) board.bIsPlaying = true;
        // A scene with a finger mover gets the banner; one without gets its tutorial movement
        // enabled, if the tagged player has one.
        if (followFing != null) StartRoutine(BannerAdvert.ShowBannerWhenInitialized(Engine.Adverts));
        else if (Scene.FindWithTag(Tags.Player)?.GetComponent<Tutorial.TutorialMovement>() is { } walkthrough) walkthrough.Enabled = true;
    }

    /// <summary>
    /// Collider, mover and collision rules change together, and the body is kinematic exactly when
    /// they are off, so physics does not move a hero without control.
    /// </summary>
    public void LogicPlayerScripts(bool activate)
    {
        capsuleCol.Enabled = activate;
        // GameManager removes the hero's mover once the portal is complete, so it may be gone by
        // now.
        if (followFing != null && !followFing.IsDestroyed) followFing.Enabled = activate;
        collisionP.Enabled = activate;
        playerRigidB.IsKinematic = !activate;
    }

    public void ShowPauseMenu()
    {
        foreach (var button in btnPauseMenu) button.SetActive(true);
        LogicPlayerScripts(false);
        pauseMenuActivate = true;
        // Stops game time; ResumeCountdown or an abandoned run in BackToMainMenu sets it back to
        // 1.
        Engine.Clock.TimeScale = 0;
        playerSoundController.PauseAudioSource();
        inGamePauseMenu.SetActive(true);
        inGameMenu.SetActive(false);
    }

    /// <summary>
    /// Returns while the game is still stopped; the countdown gives control back over the following
    /// frames.
    /// </summary>
    public void Resume()
    {
        foreach (var button in btnPauseMenu) button.SetActive(false);
        StartRoutine(ResumeCountdown());
    }

    // Game time stands still while paused, so the countdown waits in real time.
    private IEnumerator ResumeCountdown()
    {
        OffPauseMenu();
        SetInGameButtons(false);
        txtResumeTimer.Enabled = true;
        // Three steps of 1 s and 0.3 s for the last word make 3.3 s before the clock runs again.
        foreach (var step in (string[])["3", "2", "1"])
        {
            ShowCountdown(step);
            soundController.PlayCountdown(go: false);
            yield return Wait.Realtime(1f);
        }
        ShowCountdown(Meta.Languages.GameTexts.Of("countdown.go"));
        soundController.PlayCountdown(go: true);
        yield return Wait.Realtime(0.3f);
        ShowCountdown("");
        txtResumeTimer.Enabled = false;
        SetInGameButtons(true);
        // The clock has to run before the last wait of this routine, which counts game time and
        // would not end at a scale of 0.
        Engine.Clock.TimeScale = 1;
        playerSoundController.PlayAudioSource();
        LogicPlayerScripts(true);
        NudgeHero();
        yield return Wait.Seconds(1f);
        pauseMenuActivate = false;
    }

    private void ShowCountdown(string text) => txtResumeTimer.Value = text;

    // A small hop forward and up as control comes back, measured in this frame's time.
    private void NudgeHero()
    {
        if (followFing == null || followFing.IsDestroyed) return;
        float dt = Time.DeltaTime;
        // Moves along the hero's own axes. With a speedForce of 4 and a frame of 0.02 s, that is
        // 34.75 * 0.02 = 0.695 up and 10.75 * 0.02 = 0.215 forward.
        playerTransform.Transform.Translate(0, (followFing.speedForce + 30.75f) * dt, (followFing.speedForce + 6.75f) * dt, Space.Self);
    }

    /// <summary>
    /// Only the first child of the in-run panel is switched, so the panel itself stays on during
    /// the countdown.
    /// </summary>
    private void SetInGameButtons(bool active)
    {
        if (inGameMenu.Transform.ChildCount > 0) inGameMenu.Transform.GetChild(0).SceneObject.SetActive(active);
    }

    public void OffPauseMenu()
    {
        inGamePauseMenu.SetActive(false);
        inGameMenu.SetActive(true);
    }

    public void ShowGameOverMenu()
    {
        inGameOverMenu.SetActive(true);
        musicController.SceneObject.SetActive(false);
        reviveButton = Scene.Find(ReviveAdd.ContinueButtonName)?.GetComponent<ReviveAdd>();
        // Marks the offer as the game-over one; ActiveShop sets the same flag to false for the
        // shop's button.
        if (reviveButton != null) reviveButton.tienda = true;
    }

    /// <summary>Shop panel on or off; its advert offer pays coins rather than reviving.</summary>
    public void ActiveShop(bool active)
    {
        shopMenu.SetActive(active);
        reviveButton = Scene.Find(ReviveAdd.ShopButtonName)?.GetComponent<ReviveAdd>();
        if (reviveButton != null) reviveButton.tienda = false;
        Scene.Find("Hour")?.SetActive(false);
    }

    /// <summary>Greys out the buy button (child 1) of every shop item whose skin is owned; an item without one is skipped.</summary>
    public void DesactiveSkinsButtons(int[] owned)
    {
        if (skins == null) return;
        foreach (var child in skins.Transform.Children)
        {
            var item = child.SceneObject.GetComponent<ItemShop>();
            if (item == null) continue;
            // Buttons are only ever disabled here, so an id listed twice does no harm, and an id
            // left out later does not free its button again.
            foreach (int id in owned)
            {
                if (id != item.GetId()) continue;
                var button = item.BuyButton;
                if (button == null) Log.Warn($"Shop: item '{item.Name}' has no buy button");
                else button.Interactable = false;
            }
        }
    }

    /// <summary>Straight to the shop scene, without preloading it.</summary>
    public void ChangeScene() => Engine.Scenes.Load(SceneNames.ShopByMenu);

    /// <summary>The hero died: the banner gets out of the game-over panel's way.</summary>
    public void HideBanner() => BannerAdvert.Hide(Engine.Adverts);

    /// <summary>
    /// Serves both the way back from settings and giving up a run. In either case the level
    /// progress is cleared, the best score updated and the hero's mission counters reset. The
    /// argument matters only outside a run, where true shows the main menu and false the settings.
    /// </summary>
    public void BackToMainMenu(bool onMainMenu)
    {
        manager.levelsComplete = 0;
        Settings.SetInt(SettingsKeys.LevelsComplete, 0);
        manager.GetScoreManager().UpdateMaxScore();
        collisionP.ResetVariablesToMissions();
        // An open pause or game-over panel is what tells a run being given up from plain menu
        // browsing.
        bool abandoning = inGamePauseMenu.ActiveSelf || inGameOverMenu.ActiveSelf;
        if (abandoning)
        {
            // Pausing left the scale at 0, so it is restored before the restart.
            Engine.Clock.TimeScale = 1;
            collisionP.RestartScene();
            BannerAdvert.Remove(Engine.Adverts);
        }
        else
        {
            mainMenu.SetActive(onMainMenu);
            settingsMenu.SetActive(!onMainMenu);
        }
    }

    /// <summary>
    /// Toggles the given panel. The missions panel takes the same new state, but only for the panel
    /// named "DoItMenu", so renaming that object breaks the link.
    /// </summary>
    public void ShowBack(SceneObject actualMenu)
    {
        bool now = !actualMenu.ActiveSelf;
        actualMenu.SetActive(now);
        if (actualMenu.Name == "DoItMenu") missions.SetActive(now);
    }

    /// <summary>
    /// Takes the mute off the given source, whatever the method's name suggests.
    /// </summary>
    public void MutedSteps(AudioSource steps) => steps.Mute = false;
}
