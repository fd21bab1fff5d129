using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Tutorial;

/// <summary>The panel tutorial's instruction cards: at most one shows at a time, and the tap-to-play card goes at the first tap.</summary>
public sealed class CanvasBehaviourTutorial : Behaviour
{
    public enum CanvasTutorial
    {
        Hold = 0,
        Jump = 1,
        Dodge = 2,
        TakeIt = 3,
        PickUp = 4,
        Complete = 5,
        Hidden = 6,
        Tap = 7,
    }

    [Wired] public SceneObject tapToPlayImage = null!;
    [Wired] public SceneObject holdImage = null!;
    [Wired] public SceneObject jumpImage = null!;
    [Wired] public SceneObject dodgeImage = null!;
    [Wired] public SceneObject takeImage = null!;
    [Wired] public SceneObject pickupImage = null!;
    [Wired] public SceneObject doubleTapImage = null!;
    [Wired] public SceneObject completeImage = null!;
    public CanvasTutorial currentTutorial;

    /// <summary>Shows the card of <paramref name="tutorial"/> and hides every other; a value with no card hides them all.</summary>
    public void ChangeTutorial(CanvasTutorial tutorial)
    {
        currentTutorial = tutorial;
        holdImage.SetActive(tutorial == CanvasTutorial.Hold);
        jumpImage.SetActive(tutorial == CanvasTutorial.Jump);
        doubleTapImage.SetActive(tutorial == CanvasTutorial.Tap);
        dodgeImage.SetActive(tutorial == CanvasTutorial.Dodge);
        takeImage.SetActive(tutorial == CanvasTutorial.TakeIt);
        pickupImage.SetActive(tutorial == CanvasTutorial.PickUp);
        completeImage.SetActive(tutorial == CanvasTutorial.Complete);
    }

    public void StartGame() => tapToPlayImage.SetActive(false);
}
