using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

/// <summary>The real "Tutorial" scene, headless, with a finger to tap, slide and swipe with.</summary>
internal sealed class Walkthrough
{
    public static readonly Vector2 Middle = new(540, 960);

    private Walkthrough(RealWorld world) => World = world;

    public RealWorld World { get; }
    public Scene Scene => World.Scene;
    public TutorialMovement Walk => World.Hero.GetComponent<TutorialMovement>()!;
    public Text Speech => Scene.Find(SpeechPanelRig.TextName, includeInactive: true)!.GetComponent<Text>()!;
    public float TimeScale => World.Fx.Engine.Clock.TimeScale;

    /// <summary>Loads the scene and waits for the intro's text, as a player who pressed the Story button.</summary>
    public static Walkthrough Start(string language = "English", MemorySettingsStore? settings = null)
    {
        var fx = new GameFixture(21, settings);
        ((FixedDevice)fx.Engine.Device).SystemLanguage = language;
        Game.Scenes.SceneCatalog.RegisterAll(fx.Engine);
        fx.Engine.LoadNow(SceneNames.Tutorial);
        var w = new Walkthrough(new RealWorld(fx));
        w.WaitForText();
        return w;
    }

    public void Frames(int n) => World.Frames(n);

    /// <summary>Frames until the speech panel's text is on screen; fails the test after 20 s of frames.</summary>
    public void WaitForText(int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            if (World.Fx.Engine.ActiveSceneName == SceneNames.Tutorial && World.Hero.GetComponent<TutorialMovement>() is { Enabled: true } walk && walk.TextShown) return;
            Frames(1);
        }
        throw new Xunit.Sdk.XunitException($"no message came within {limit} frames");
    }

    public void Tap() => Gesture(Vector2.Zero);

    /// <summary>A touch that moves by <paramref name="move"/> in one step before it lifts (y up).</summary>
    public void Gesture(Vector2 move)
    {
        var input = World.Fx.Engine.Input;
        input.Stage(new Touch(0, Middle, Vector2.Zero, TouchPhase.Began));
        Frames(1);
        if (move != Vector2.Zero)
        {
            input.Stage(new Touch(0, Middle + move, move, TouchPhase.Moved));
            Frames(1);
        }
        input.Stage(new Touch(0, Middle + move, Vector2.Zero, TouchPhase.Ended));
        Frames(1);
    }

    /// <summary>Taps, then waits for the next message.</summary>
    public void TapToNext()
    {
        Tap();
        WaitForText();
    }
}
