using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The panel tutorial's controller: shows the stored practice section (0 move, 1 jump, 2 pick-up), waits for a
/// tap before the hero runs, stops the hero while an instruction card is up, and moves on to the next section
/// at each section end. A player who reached the pick-up section before the scene was loaded again counts as
/// having done the tutorial.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    [Wired] public MovementTutorial movementTutorial = null!;
    [Wired] public CanvasBehaviourTutorial canvas = null!;
    [Wired] public SceneObject gubboObject = null!;
    [Wired] public SceneObject portalBegin = null!;
    [Wired] public SceneObject MoveTutorial = null!;
    [Wired] public SceneObject JumpTutorial = null!;
    [Wired] public SceneObject PickUpTutorial = null!;
    [Wired] public Animator animGubbo = null!;
    [Wired] public SceneObject player = null!;
    public Vector3 initPos;
    public int currentTutorial;
    public bool comprobate;
    public bool activeGame;

    protected override void Awake()
    {
        int level = Settings.GetInt(SettingsKeys.LevelTutorial);
        int complete = Settings.GetInt(SettingsKeys.Complete);
        if (comprobate)
        {
            if (complete == 0 && level >= 2) Settings.SetInt(SettingsKeys.Complete, 1);
            // The load happens at the end of the frame; until then this scene carries on as usual.
            if (complete != 0 || level >= 2) Engine.Scenes.Load(SceneNames.Mars);
            currentTutorial = level;
        }
        ActiveLevel();
        initPos = player.Transform.Position;
    }

    // Frame steps run at time scale 0 too, so a tap wakes a frozen game.
    protected override void Update()
    {
        if (!activeGame && Input.PrimaryPressedThisFrame) ActiveMovement();
    }

    public void ActiveLevel()
    {
        if (currentTutorial == 1) JumpTutorial.SetActive(true);
        else if (currentTutorial == 0) MoveTutorial.SetActive(true);
        else PickUpTutorial.SetActive(currentTutorial == 2);
    }

    /// <summary>The tap: away with the tap-to-play card, the hero shows and runs, the start portal goes.</summary>
    public void ActiveMovement()
    {
        canvas.StartGame();
        ActiveMovement(true);
        gubboObject.SetActive(true);
        portalBegin.SetActive(false);
    }

    public void ActiveMovement(bool active)
    {
        // A crash removed the mover for good; the cards still come and go.
        if (!movementTutorial.IsDestroyed) movementTutorial.Enabled = active;
        animGubbo.Enabled = active;
        activeGame = active;
        if (active) canvas.ChangeTutorial(CanvasBehaviourTutorial.CanvasTutorial.Hidden);
        Time.TimeScale = 1f;
    }

    /// <summary>A panel zone: its card goes up and the hero stops; the caller freezes time until the next tap.</summary>
    public void ShowTutorial(CanvasBehaviourTutorial.CanvasTutorial tutorial)
    {
        canvas.ChangeTutorial(tutorial);
        ActiveMovement(false);
    }

    /// <summary>A section end: the next section is stored and shown, and the hero, still running, goes back to the start.</summary>
    public void AdvanceTutorial()
    {
        currentTutorial++;
        Settings.SetInt(SettingsKeys.LevelTutorial, currentTutorial);
        player.Transform.Position = initPos;
        MoveTutorial.SetActive(currentTutorial == 0);
        JumpTutorial.SetActive(currentTutorial == 1);
        PickUpTutorial.SetActive(currentTutorial == 2);
    }
}
