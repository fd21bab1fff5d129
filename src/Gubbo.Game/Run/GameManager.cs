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
    public SceneObject? border;
    public SceneObject? planetsContainer;
    public SceneObject? portalEnd;
    public SceneObject? cameraPlayer;
    public Animator? animationPlayer;
    public int portalPieces;
    public string sceneNext = "";
    public FollowFinger? followFinger;
    public Menus? menus;
    public int cantPieces = 8;
    public CoinManager? coinManager;
    public ScoreManager? scoreManager;
    public UIManagerPlayer? uiManager;
    public PlayerPrefsManager? playerPrefsManager;
    public Meta.SkinManager? skinManager;

    private bool HasLiveMover => followFinger != null && !followFinger.IsDestroyed;

    protected override void Awake()
    {
        if (singleton == null || singleton.IsDestroyed) singleton = this;
        else if (singleton != this) Scene.Destroy(SceneObject);
        if (portalEnd != null) portalEnd.Transform.Position = Transform.Position + PortalEndOffset;
        followFinger = GetComponent<FollowFinger>();
        menus = Scene.FindComponent<Menus>();
    }

    protected override void Start()
    {
        if (Scene.Name == "Mars" && autoStart)
        {
            menus?.StartGame(true);
            if (followFinger != null) followFinger.speedForce = Settings.GetFloat(SettingsKeys.SpeedForce);
        }
        portalPieces = 0;
        autoStart = false;
        ComprobateLevel();
    }

    public void ComprobateLevel()
    {
        switch (Scene.Name)
        {
            case "Moon":
                levelsComplete = 1;
                Settings.SetInt(SettingsKeys.LevelsComplete, 1);
                StartWorld(Level.Moon, new Vector3(0, -2f, 0), 3.5f, 4.5f, 1);
                sceneNext = "Mercury";
                break;
            case "Mars":
                Engine.Physics.Gravity = new Vector3(0, -9.81f, 0);
                SetJumps(4f, 10f);
                ShowBorder(0);
                sceneNext = "Jupiter";
                break;
            case "Tutorial":
                portalPieces = 7;
                Engine.Physics.Gravity = new Vector3(0, -9.81f, 0);
                sceneNext = "Mars";
                break;
            case "Jupiter":
                StartWorld(Level.Jupiter, new Vector3(0, -9.81f, 0), 4.5f, 10.5f, 2);
                sceneNext = "Moon";
                break;
            case "Mercury":
                StartWorld(Level.Mercury, new Vector3(0, -9.81f, 0), 4.5f, 10.5f, 3);
                sceneNext = "Mars";
                break;
            default:
                sceneNext = "Mars";
                break;
        }

        if (!HasLiveMover) return;
        var mover = followFinger!;
        // A run that has a score came through a portal (or a revive): each world runs 1 faster than the last.
        mover.speedForce = GetScoreManager().score != 0 ? mover.speedForce + 1f : StartSpeed;
        playerPrefsManager?.SaveSpeedForce(mover.speedForce);
    }

    /// <summary>The worlds after Mars: speed from the store, the run starts by itself.</summary>
    private void StartWorld(Level level, Vector3 gravity, float jumpForce, float jumpTP, int borderChild)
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
        Engine.Physics.Gravity = gravity;
        SetJumps(jumpForce, jumpTP);
        ShowBorder(borderChild);
    }

    private void SetJumps(float jumpForce, float jumpTP)
    {
        if (!HasLiveMover) return;
        followFinger!.jumpForce = jumpForce;
        followFinger.jumpTP = jumpTP;
    }

    private void ShowBorder(int child)
    {
        if (border != null && child < border.Transform.ChildCount) border.Transform.GetChild(child).SceneObject.SetActive(true);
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
        playerPrefsManager?.SaveSpeedForce(followFinger!.speedForce);
        SceneObject.RemoveComponent(followFinger!);
        animationPlayer?.ResetTrigger("Running");
        animationPlayer?.SetTrigger("Fly");
        var abduction = GetComponent<AbductionPlayer>();
        if (abduction != null) abduction.Enabled = true;
        Log.Write("Abduccionmanager");
        if (portalEnd != null)
        {
            portalEnd.Transform.DetachFromParent();
            portalEnd.SetActive(true);
        }
        if (cameraPlayer != null)
        {
            cameraPlayer.Transform.DetachFromParent();
            var camera = cameraPlayer.GetComponentInChildren<PlayerCamera>(includeInactive: true);
            if (camera != null)
            {
                camera.isFinish = true;
                var local = Transform.LocalPosition;
                camera.posFinal = new Vector3(local.X, 6f, local.Z);
            }
        }
    }

    public void NextLevel()
    {
        playerPrefsManager?.SaveVariablesBetweenWorlds();
        Engine.Scenes.Load(sceneNext);
    }

    public void ChangeWorldIcon()
    {
        if (planetsContainer == null || planetsContainer.Transform.ChildCount < 2) return;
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
