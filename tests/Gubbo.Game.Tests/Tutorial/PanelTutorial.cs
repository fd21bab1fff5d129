using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

/// <summary>The real "Level0" scene, headless, with handles on the tutorial's parts and a finger to tap with.</summary>
internal sealed class PanelTutorial
{
    private PanelTutorial(RealWorld world) => World = world;

    public RealWorld World { get; }
    public GameFixture Fx => World.Fx;
    public Scene Scene => World.Scene;
    public SceneObject Hero => World.Hero;
    public TutorialManager Manager => Scene.FindComponent<TutorialManager>()!;
    public CanvasBehaviourTutorial Cards => Scene.FindComponent<CanvasBehaviourTutorial>()!;
    public OnCollisionerTutorial Rules => Hero.GetComponent<OnCollisionerTutorial>()!;
    public MovementTutorial? Mover => Hero.GetComponent<MovementTutorial>();
    public float TimeScale => Fx.Engine.Clock.TimeScale;
    public string ActiveScene => Fx.Engine.ActiveSceneName;

    public static PanelTutorial Load(int complete = 0, int level = 0, int seed = 21, Gubbo.Engine.Audio.IAudioOutput? audio = null)
    {
        var settings = new MemorySettingsStore();
        if (complete != 0) settings.SetInt("Complete", complete);
        if (level != 0) settings.SetInt("LevelTutorial", level);
        return new PanelTutorial(RealWorld.Load(SceneNames.Level0, seed, settings, audio));
    }

    /// <summary>Handles on a tutorial that a test reached some other way (through the entry scene, say).</summary>
    public static PanelTutorial On(RealWorld world) => new(world);

    public void Frames(int n) => Fx.Frames(n);

    /// <summary>A finger down and up again, one frame each.</summary>
    public void Tap()
    {
        Fx.Engine.Input.Stage(new Touch(0, new Vector2(540, 900), Vector2.Zero, TouchPhase.Began));
        Frames(1);
        Fx.Engine.Input.Stage(new Touch(0, new Vector2(540, 900), Vector2.Zero, TouchPhase.Ended));
        Frames(1);
    }

    public SceneObject Section(string name) => Scene.Find(name, includeInactive: true)!;

    /// <summary>The first zone of the active section with this tag, or null.</summary>
    public SceneObject? Zone(string tag) => Scene.FindAllWithTag(tag).FirstOrDefault();

    /// <summary>Puts the hero into the object, as if it had run into it, and steps one frame.</summary>
    public void RunInto(SceneObject target)
    {
        var c = target.GetComponent<Collider>()!.Bounds.Center;
        Hero.Transform.Position = new Vector3(c.X, Hero.Transform.Position.Y, c.Z);
        Frames(1);
    }

    /// <summary>Frames at time scale 1 until a card is up (the game frozen); false after <paramref name="limit"/>.</summary>
    public bool RunUntilCard(int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (TimeScale == 0) return true;
            Frames(1);
        }
        return TimeScale == 0;
    }

    public SceneObject ShownCard()
    {
        var cards = new[] { Cards.holdImage, Cards.jumpImage, Cards.dodgeImage, Cards.takeImage, Cards.pickupImage, Cards.completeImage, Cards.doubleTapImage };
        return Assert.Single(cards, c => c!.ActiveSelf)!;
    }

    public static string TapToPlayName => TutorialCardsRig.TapToPlayName;
}
