using System.Collections;
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Game.Art;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The panel tutorial hero's contact rules, keyed on the other object's tag: coins that count for nothing, the
/// portal piece that ends the tutorial, the panel zones, the forced-jump zone, the section ends, teleport pads,
/// and the lava, rocks and obstacles that kill and reload the level.
/// </summary>
public sealed class OnCollisionerTutorial : Behaviour
{
    public const float FlashSeconds = CollisionerPlayer.FlashSeconds;
    public const float ResetSeconds = 1.5f;
    public const float ForceNoticeSeconds = 2f;

    /// <summary>The tags of the zones that put up an instruction card.</summary>
    public static readonly IReadOnlyList<string> PanelZoneTags =
    [
        Tags.TutorialFormation, Tags.TutorialJump, Tags.TutorialPickup, Tags.TutorialMeteorito, Tags.TutorialTrampolin,
    ];

    [Wired] public Animator animPlayer = null!;
    [Wired] public TutorialManager tutorialManager = null!;
    [Wired] public SoundController soundController = null!;
    [Wired] public SceneObject CoinFlash = null!;
    [Wired] public SceneObject PieceFlash = null!;
    public int currentTrigger;
    [Wired] public SceneObject mySelf = null!;
    [Wired] public SceneObject jumper = null!;
    [Wired] public SceneObject forceTutorial = null!;
    [Wired] public SceneObject cameraPlayer = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        string tag = obj.Tag;
        if (tag is Tags.Coin or Tags.Coinx10)
        {
            FlashObject(CoinFlash);
            soundController.PlaySound(SoundController.Coin);
            Scene.Destroy(obj);
        }
        else if (tag == Tags.PortalPiece)
        {
            FlashObject(PieceFlash);
            soundController.PlaySound(SoundController.PortalPiece);
            obj.SetActive(false);
            Settings.SetInt(SettingsKeys.Complete, 1);
            NextLevel();
        }
        else if (IsPanelZone(tag))
        {
            var zone = obj.GetComponent<ColliderTutorial>();
            tutorialManager.ShowTutorial(zone?.tutorial ?? CanvasBehaviourTutorial.CanvasTutorial.Hidden);
            // Gone for the rest of this load, so each card shows once; a reload brings the section's zones back.
            Scene.Destroy(obj);
            currentTrigger = 0;
            Time.TimeScale = 0f;
        }
        else if (tag == Tags.ForceTutorial)
        {
            mySelf.Transform.Position = jumper.Transform.Position - new Vector3(3f, 0, 0);
            forceTutorial.SetActive(true);
            Invoke(MustTutorial, ForceNoticeSeconds);
        }
        else if (tag == Tags.EndPhase)
        {
            // Only the first section end after a panel zone counts: the next section's start can sit right behind it.
            if (currentTrigger != 0) return;
            tutorialManager.AdvanceTutorial();
            currentTrigger++;
        }
        else if (tag == Tags.Teleport)
        {
            soundController.PlaySound(SoundController.Teleport);
            Scene.Destroy(obj, 2f);
            mySelf.GetComponent<MovementTutorial>()?.JumpTP();
        }
        else if (tag == Tags.Lava)
        {
            Die();
            Invoke(Reset, ResetSeconds);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.Tag)
        {
            case Tags.Lava:
                Die();
                Invoke(Reset, ResetSeconds);
                break;
            case Tags.Formation:
            case Tags.Obstacle:
                Die();
                Invoke(Reset, ResetSeconds);
                soundController.PlaySound(SoundController.TutorialCrash);
                break;
        }
    }

    public static bool IsPanelZone(string tag)
    {
        for (int i = 0; i < PanelZoneTags.Count; i++)
            if (PanelZoneTags[i] == tag) return true;
        return false;
    }

    /// <summary>The hero falls over and stops running and steering for good.</summary>
    public void Die()
    {
        animPlayer.SetTrigger(GubboStates.Die);
        var mover = mySelf.GetComponent<MovementTutorial>();
        if (mover != null) mySelf.RemoveComponent(mover);
    }

    public void Reset() => Engine.Scenes.Load(SceneNames.Level0);

    public void NextLevel() => Engine.Scenes.Load(SceneNames.Mars);

    public void MustTutorial() => forceTutorial.SetActive(false);

    /// <summary>Takes the camera off the hero and glides it once towards a view from above.</summary>
    public void AnimationCamera()
    {
        var camera = cameraPlayer;
        var follow = camera.GetComponent<PlayerCamera>();
        if (follow != null) camera.RemoveComponent(follow);
        camera.Transform.SetParent(null);
        var hero = mySelf.Transform.LocalPosition;
        camera.Transform.Position = VectorMath.Slerp(camera.Transform.Position, new Vector3(hero.X, 6f, hero.Z), Time.DeltaTime * 0.5f);
    }

    public void FlashObject(SceneObject flash) => StartRoutine(Flash(flash));

    private static IEnumerator Flash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flash.SetActive(false);
    }
}
