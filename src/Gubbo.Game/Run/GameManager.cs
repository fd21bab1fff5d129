using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;

namespace Gubbo.Game.Run;

/// <summary>
/// The run object on the hero: registers the current world, sets its gravity, jumps and speed, counts the portal
/// pieces, hands the hero to the abduction when the portal is complete and loads the next world.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float StartSpeed = 4f;
    private static readonly Vector3 PortalEndOffset = new(0.6f, 11.33f, -0.94f);

    /// <summary>The current run object, shared across scene loads.</summary>
    public static GameManager? singleton;

    /// <summary>Set from a world change or revive until the next world's start: that world runs at once, no main menu.</summary>
    public static bool autoStart;

    public int levelsComplete;
    public Level currentMap = Level.none;
    public IMissionBoard? missionManager;
    [Wired] public SceneObject border = null!;
    [Wired] public SceneObject planetsContainer = null!;
    [Wired] public SceneObject portalEnd = null!;
    [Wired] public SceneObject cameraPlayer = null!;
    [Wired] public Animator animationPlayer = null!;
    public int portalPieces;
    public string sceneNext = "";
    public FollowFinger? followFinger;
    public Menus? menus;
    public int cantPieces = 8;
    [Wired] public CoinManager? coinManager;
    [Wired] public ScoreManager? scoreManager;
    [Wired] public UIManagerPlayer? uiManager;
    [Wired] public PlayerPrefsManager? playerPrefsManager;
    [Wired] public Meta.SkinManager? skinManager;

    private bool HasLiveMover => followFinger != null && !followFinger.IsDestroyed;

    protected override void Awake()
    {
        if (singleton == null || singleton.IsDestroyed) singleton = this;
        else if (singleton != this) Scene.Destroy(SceneObject);
        portalEnd.Transform.Position = Transform.Position + PortalEndOffset;
        followFinger = GetComponent<FollowFinger>();
        menus = Scene.FindComponent<Menus>();
    }

    protected override void Start()
    {
        if (Worlds.Of(Scene.Name).HoldsMainMenu && autoStart)
        {
            menus?.StartGame(true);
            if (followFinger != null) followFinger.speedForce = Settings.GetFloat(SettingsKeys.SpeedForce);
        }
        portalPieces = 0;
        autoStart = false;
        ComprobateLevel();
    }

    /// <summary>Applies this scene's row of <see cref="Worlds"/>: run start, gravity, jumps, border art, next world.</summary>
    public void ComprobateLevel()
    {
        var world = Worlds.Of(Scene.Name);
        if (world.MarksLevelsComplete)
        {
            levelsComplete = 1;
            Settings.SetInt(SettingsKeys.LevelsComplete, 1);
        }
        if (world.StartsRun) StartRun(world.Level);
        if (world.StartPieces > 0) portalPieces = world.StartPieces;
        if (world.Gravity is { } gravity) Engine.Physics.Gravity = gravity;
        if (world.Jumps is { } jumps) SetJumps(jumps.Force, jumps.Teleport);
        if (world.BorderChild is { } child) ShowBorder(child);
        sceneNext = world.NextScene;

        if (!HasLiveMover) return;
        var mover = followFinger!;
        // A run that has a score came through a portal (or a revive): each world runs 1 faster than the last.
        mover.speedForce = GetScoreManager().score != 0 ? mover.speedForce + 1f : StartSpeed;
        // The one save a world start may skip: a scene without a settings writer still runs.
        playerPrefsManager?.SaveSpeedForce(mover.speedForce);
    }

    /// <summary>The worlds after Mars: speed from the store, the run starts by itself.</summary>
    private void StartRun(Level level)
    {
        if (HasLiveMover)
        {
            followFinger!.speedForce = Settings.GetFloat(SettingsKeys.SpeedForce);
            if (followFinger.speedForce == 0) followFinger.speedForce = StartSpeed;
        }
        if (currentMap != level)
        {
            menus?.StartGame(true);
            currentMap = level;
        }
    }

    private void SetJumps(float jumpForce, float jumpTP)
    {
        if (!HasLiveMover) return;
        followFinger!.jumpForce = jumpForce;
        followFinger.jumpTP = jumpTP;
    }

    private void ShowBorder(int child)
    {
        if (child < border.Transform.ChildCount) border.Transform.GetChild(child).SceneObject.SetActive(true);
    }

    /// <summary>After every piece taken: the last one lifts the hero towards the portal exit.</summary>
    public void ComprobatePieces()
    {
        if (portalPieces < cantPieces) return;
        if (!HasLiveMover)
        {
            NextLevel();
            return;
        }
        GetPlayerPrefs().SaveSpeedForce(followFinger!.speedForce);
        SceneObject.RemoveComponent(followFinger!);
        animationPlayer.ResetTrigger("Running");
        animationPlayer.SetTrigger("Fly");
        var abduction = GetComponent<AbductionPlayer>();
        if (abduction != null) abduction.Enabled = true;
        Log.Write("Abduccionmanager");
        portalEnd.Transform.DetachFromParent();
        portalEnd.SetActive(true);
        cameraPlayer.Transform.DetachFromParent();
        var camera = cameraPlayer.GetComponentInChildren<PlayerCamera>(includeInactive: true)
            ?? throw new InvalidOperationException($"run object '{Name}': the camera rig '{cameraPlayer.Name}' holds no follow camera");
        camera.isFinish = true;
        var local = Transform.LocalPosition;
        camera.posFinal = new Vector3(local.X, 6f, local.Z);
    }

    public void NextLevel()
    {
        GetPlayerPrefs().SaveVariablesBetweenWorlds();
        Engine.Scenes.Load(sceneNext);
    }

    /// <summary>Flips the two world icons of <see cref="planetsContainer"/>, each to the opposite of its state.</summary>
    public void ChangeWorldIcon()
    {
        if (planetsContainer.Transform.ChildCount < 2)
            throw new InvalidOperationException($"run object '{Name}': '{planetsContainer.Name}' holds {planetsContainer.Transform.ChildCount} world icons, not 2");
        for (int i = 0; i < 2; i++)
        {
            var icon = planetsContainer.Transform.GetChild(i).SceneObject;
            icon.SetActive(!icon.ActiveSelf);
        }
    }

    public CoinManager GetCoinManager() => coinManager ?? throw Missing("coin manager");
    public ScoreManager GetScoreManager() => scoreManager ?? throw Missing("score manager");
    public UIManagerPlayer GetUIManager() => uiManager ?? throw Missing("HUD manager");
    public PlayerPrefsManager GetPlayerPrefs() => playerPrefsManager ?? throw Missing("settings writer");

    public Meta.SkinManager GetSkinManager() => skinManager ?? throw Missing("skin manager");

    private InvalidOperationException Missing(string what) => new($"run object '{Name}' in '{Scene.Name}' has no {what} wired");
}
