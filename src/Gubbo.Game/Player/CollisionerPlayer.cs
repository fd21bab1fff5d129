using System.Collections;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;
using Gubbo.Game.Hazards;
using Gubbo.Game.Run;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Player;

/// <summary>
/// The hero's contact rules, keyed on the other object's tag: coins, teleport pads, collapsing tiles, portal
/// pieces and exit, and the rocks, obstacles and lava that kill. Owns the death sequence and the restarts.
/// </summary>
public class CollisionerPlayer : Behaviour
{
    public const int PiecesPerWorld = 8;
    public const float FlashSeconds = 0.1f;

    public SceneObject? hexagone;
    [Wired] public Text coins = null!;
    [Wired] public SceneObject mySelf = null!;
    public FollowFinger? followFinger;
    [Wired] public Animator animPlayer = null!;
    public float hexagonDestroyTimer = 0.7f;
    [Wired] public PlayerCamera playerCamera = null!;
    [Wired] public PlayerSoundController playerSoundController = null!;
    [Wired] public SoundController soundController = null!;
    [Wired] public Menus menus = null!;
    public TutorialMovement? movementTutorial;
    [Wired] public ProgressBar portalProgress = null!;
    [Wired] public Rigidbody myRigid = null!;
    [Wired] public SceneObject coinFlash = null!;
    [Wired] public SceneObject pieceFlash = null!;
    [Wired] public SceneObject explosionGubbo = null!;
    [Wired] public SceneObject gubboMesh = null!;
    public IMissionBoard? missionManager;
    [Wired] public Material carbonMaterial = null!;

    // Companion trigger name to its tile's name, built once per tile so running over the planet allocates nothing.
    // Made on the first contact: every floor tile's collapse behaviour is a kind of these rules and never needs it.
    private Dictionary<string, string>? _tileNames;

    /// <summary>True from the moment the death sequence started.</summary>
    public bool IsDying { get; private set; }

    /// <summary>What killed the hero, as "tag name" of the other object ("" while alive or when nothing said): for run reports.</summary>
    public string DeathCause { get; private set; } = "";

    /// <summary>Notes what is about to kill the hero; the first cause of a death is the one kept.</summary>
    public void KilledBy(SceneObject other)
    {
        if (DeathCause.Length == 0 && !IsDying) DeathCause = other.Tag + " " + other.Name;
    }

    protected override void Start()
    {
        SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveSounds, soundController.SceneObject);
        SoundSwitches.SwitchOn(Settings, SettingsKeys.SaveSounds, playerSoundController.SceneObject);
        // The HUD's wallet shows from the first frame, not only after the first coin.
        var wallet = GameManager.singleton?.coinManager;
        if (wallet != null) coins.Value = wallet.actualCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case Tags.Coin:
            case Tags.Coinx10:
                Log.Write("Entro");
                if (movementTutorial != null && movementTutorial.tutorialJumper) movementTutorial.TutorialJumper();
                soundController.PlaySound(SoundController.Coin);
                TakeCoin(other, obj.Tag == Tags.Coinx10 ? 10 : 1);
                break;
            case Tags.SilentCoin:
                TakeCoin(other, 1);
                break;
            case Tags.Teleport:
                playerCamera.isJump = true;
                soundController.PlaySound(SoundController.Teleport);
                Scene.Destroy(obj, 2f);
                if (followFinger != null) followFinger.JumpTP();
                else movementTutorial?.JumpTP();
                break;
            case Tags.Lava:
                KilledBy(obj);
                Die();
                Invoke(SoundOff, 2f);
                Explosion();
                break;
            case Tags.LavaFire:
                KilledBy(obj);
                Burn();
                break;
            case Tags.Hexagone:
                if (TileMayFall()) HexagonFalling(other);
                break;
            case Tags.PortalPiece:
                TakePiece(other);
                break;
            case Tags.PortalEnd:
                Log.Write("YAYAYAYYA");
                GameManager.autoStart = true;
                GameManager.singleton?.NextLevel();
                break;
        }
    }

    // The walkthrough keeps the ground whole while its steering lessons run: from the hold-move step until the
    // portal-pieces step, its two flags differ.
    private bool TileMayFall()
    {
        bool paused = menus.pauseMenuActivate;
        if (followFinger != null) return followFinger.isGrounded() || paused;
        if (movementTutorial == null) return false;
        return movementTutorial.tutorialHoldMove == movementTutorial.tutorialPortalPieces && (movementTutorial.isGrounded() || paused);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if ((followFinger == null && movementTutorial == null) || other.SceneObject.Tag != Tags.Hexagone) return;
        hexagone = Scene.Find(TileName(other.SceneObject.Name));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag is Tags.Lava or Tags.Formation or Tags.Obstacle) KilledBy(collision.SceneObject);
        switch (collision.Tag)
        {
            case Tags.Lava:
                Die();
                break;
            case Tags.Formation:
                DropRememberedTile();
                playerSoundController.PlaySound(PlayerSoundController.Crash);
                Die();
                break;
            case Tags.Obstacle:
                DropRememberedTile();
                collision.SceneObject.SetActive(false);
                playerSoundController.PlaySound(PlayerSoundController.Crash);
                Die();
                break;
        }
    }

    private void TakeCoin(Collider coin, int amount)
    {
        var wallet = GameManager.singleton?.GetCoinManager();
        FlashObject(coinFlash);
        coin.Enabled = false;
        coin.SceneObject.SetActive(false);
        wallet?.AddCoin(amount);
        // Written after the coin is counted, so the HUD's wallet never lags a pickup behind.
        if (wallet != null) coins.Value = wallet.actualCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void TakePiece(Collider piece)
    {
        var manager = GameManager.singleton;
        if (manager != null) manager.portalPieces++;
        soundController.PlaySound(SoundController.PortalPiece);
        portalProgress.IncrementProgress(1);
        TxtPiecesCounter(PiecesPerWorld, menus.txtPiecesPortalCounter);
        var obj = piece.SceneObject;
        if (obj.Transform.ChildCount > 0)
        {
            var light = obj.Transform.GetChild(0).SceneObject.GetComponent<Light>();
            if (light != null) light.Intensity = 1f;
        }
        var animator = obj.GetComponentInParent<Animator>();
        if (animator != null) animator.Enabled = true;
        piece.Enabled = false;
        FlashObject(pieceFlash);
        manager?.ComprobatePieces();
    }

    private void Burn()
    {
        Char(animPlayer.SceneObject);
        if (followFinger != null) followFinger.Enabled = false;
        animPlayer.Enabled = false;
        myRigid.IsKinematic = true;
        Invoke(SoundOff, 2f);
        Invoke(Die, 1.5f);
        Invoke(Explosion, 1.5f);
    }

    // The model keeps its body parts two levels below the animated object: under each skin of its skin holder.
    // Every skin is charred, so the look holds whichever skin the player wears.
    private void Char(SceneObject animated)
    {
        var t = animated.Transform;
        if (t.ChildCount == 0) return;
        foreach (var skin in t.GetChild(0).Children)
            foreach (var part in skin.Children)
            {
                var renderer = part.SceneObject.GetComponent<MeshRenderer>();
                if (renderer != null) renderer.Material = carbonMaterial;
            }
    }

    private void DropRememberedTile()
    {
        if (hexagone != null) Scene.Destroy(hexagone, 0.3f);
    }

    /// <summary>Starts the collapse of the tile whose companion trigger the hero stepped into.</summary>
    public void HexagonFalling(Collider trigger)
    {
        var tile = Scene.Find(TileName(trigger.SceneObject.Name));
        hexagone = tile;
        var anim = tile?.GetComponent<HexagonAnimation>();
        if (tile == null || anim == null) return;
        anim.Fall();
        tile.Transform.Rotate(0, 0.1f, 0, Space.Self);
        Scene.Destroy(tile, hexagonDestroyTimer);
    }

    private string TileName(string companion)
    {
        _tileNames ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!_tileNames.TryGetValue(companion, out var tile)) _tileNames[companion] = tile = companion + "N";
        return tile;
    }

    public void TxtPiecesCounter(int maxNumPieces, Text? counter)
    {
        if (counter == null) return;
        int pieces = GameManager.singleton?.portalPieces ?? 0;
        counter.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{pieces}/{maxNumPieces}");
    }

    public void FlashObject(SceneObject? flash)
    {
        if (flash != null) StartRoutine(Flash(flash));
    }

    private static IEnumerator Flash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flash.SetActive(false);
    }

    public void Explosion()
    {
        gubboMesh.SetActive(false);
        playerSoundController.PlaySound(PlayerSoundController.Explosion);
        explosionGubbo.SetActive(true);
    }

    public void SoundOff()
    {
        soundController.SceneObject.SetActive(false);
        playerSoundController.SceneObject.SetActive(false);
    }

    public void Die()
    {
        if (mySelf.GetComponent<FollowFinger>() == null)
        {
            // A world hero whose mover is gone is already being lifted into the portal: nothing can end that run.
            if (Worlds.Find(Scene.Name) == Worlds.Tutorial) RestartSceneTutorial();
            return;
        }
        if (!IsDying) soundController.PlayDeathSting();
        IsDying = true;
        menus.HideBanner();
        var score = GameManager.singleton?.scoreManager;
        if (score != null)
        {
            score.activateScore = false;
            // A record is stored the moment the run ends, not only on the way home: a crash at game over keeps it.
            score.UpdateMaxScore();
        }
        var inGame = menus.inGameMenu;
        if (inGame.Transform.ChildCount > 0) inGame.Transform.GetChild(0).SceneObject.SetActive(false);
        Invoke(SoundOff, 1f);
        playerCamera.isDead = true;
        StartRoutine(DieTimer());
        Scene.Find("MissionManager")?.SetActive(false);
    }

    private IEnumerator DieTimer()
    {
        SetRandomAnimation();
        playerCamera.isDead = true;
        var mover = mySelf.GetComponent<FollowFinger>();
        if (mover != null) mover.Enabled = false;
        yield return Wait.Seconds(1f);
        myRigid.IsKinematic = true;
        menus.ShowGameOverMenu();
        yield return Wait.Frame;
    }

    public void SetRandomAnimation()
    {
        float r = followFinger?.RandomAnimation() ?? Random.Value();
        animPlayer.SetTrigger(r <= 0.33f ? "Die" : r <= 0.66f ? "Die2" : "Die3");
    }

    public void ResetVariablesToMissions()
    {
        if (followFinger != null)
        {
            followFinger.distance = 0;
            followFinger.jumpDistance = 0;
        }
        GameManager.singleton?.GetPlayerPrefs().ResetVariablesInGame();
        missionManager?.ResetMissions();
    }

    public void RestartScene() => Engine.Scenes.Load(SceneNames.Mars);

    public void RestartSceneTutorial() => Engine.Scenes.Load(SceneNames.Tutorial);

    protected override void OnApplicationQuit()
    {
        var manager = GameManager.singleton;
        if (manager == null) return;
        manager.GetScoreManager().UpdateMaxScore();
        manager.GetPlayerPrefs().ResetVariablesInGame();
    }
}
