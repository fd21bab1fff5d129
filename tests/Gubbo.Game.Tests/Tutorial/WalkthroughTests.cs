using System.Numerics;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Tests.Tutorial;

public class WalkthroughTests
{
    [Fact]
    public void TapsAndTheTwoGesturesTellTheWholeStoryAndEndInMars()
    {
        var w = Walkthrough.Start();
        Assert.Equal(WalkthroughTexts.IntroEnglish, w.Speech.Value);
        Assert.Equal(0f, w.TimeScale);

        w.TapToNext();
        Assert.Equal(WalkthroughTexts.FallFlat.English, w.Speech.Value);
        Assert.Equal(0f, w.TimeScale);
        Assert.True(w.Scene.Find(WalkthroughProps.ArrowName)!.ActiveSelf);

        w.TapToNext();
        Assert.Equal(WalkthroughTexts.HoldMove.English, w.Speech.Value);
        Assert.Equal(0f, w.Walk.speedForce);
        Assert.True(w.Scene.Find(SpeechPanelRig.HintName)!.ActiveSelf);
        w.Gesture(new Vector2(81, 0));
        w.TapToNext();
        Assert.Equal(WalkthroughTexts.Jump.English, w.Speech.Value);

        float before = w.World.Body.Velocity.Y;
        w.Gesture(new Vector2(0, 120));
        Assert.True(w.World.Body.Velocity.Y > before + 4f, "the upward swipe that dismisses the jump message also jumps");
        w.WaitForText();
        Assert.Equal(WalkthroughTexts.PortalPieces.English, w.Speech.Value);
        Assert.True(w.Scene.Find(SpeechPanelRig.FaderName)!.ActiveSelf);
        Assert.True(w.Scene.Find(TutorialCameraRig.PiecePortalName)!.ActiveSelf);

        w.TapToNext();
        Assert.Equal(WalkthroughTexts.Coins.English, w.Speech.Value);
        Assert.True(w.Scene.Find(WalkthroughProps.CoinsName)!.ActiveSelf);

        // Free run: the first coin ahead brings the trampoline.
        w.Tap();
        w.WaitForText();
        Assert.Equal(WalkthroughTexts.Jumper.English, w.Speech.Value);
        Assert.Equal(0f, w.Scene.Find(WalkthroughProps.JumperName)!.Transform.Position.Y);

        w.TapToNext();
        Assert.Equal(WalkthroughTexts.BeCareful.English, w.Speech.Value);
        w.TapToNext();
        Assert.Equal(WalkthroughTexts.EndGame.English, w.Speech.Value);
        Assert.Equal(1, w.World.Fx.Settings.GetInt(SettingsKeys.Complete));

        w.Tap();
        Assert.True(w.World.RunUntilLeaving(SceneNames.Tutorial, 600));
        Assert.Equal(SceneNames.Mars, w.World.Fx.Engine.ActiveSceneName);
    }
}
