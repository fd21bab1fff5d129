/*
 * Runs a CurtainTimeline at 60 frames a second and watches its Stage and Darkness. Close starts
 * the fade to black and Advance moves it on; the turn to Opening waits for both full darkness and
 * a ready next scene. A Close during the opening turns the fade round.
 */
using Gubbo.Desktop.App;

namespace Gubbo.Desktop.Tests.App;

public class CurtainTimelineTests
{
    private const float Frame = 1f / 60f;

    // The next scene is ready after this many curtain frames: before the curtain is shut, just as it shuts, long after.
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(90)]
    public void TheCurtainShutsWholeAndOpensOnlyOnceTheNextSceneIsReady(int readyAfter)
    {
        var curtain = new CurtainTimeline();
        curtain.Close();
        float last = 0;
        int frames = 0;
        while (curtain.Stage == CurtainStage.Closing)
        {
            // A timeline stuck in Closing fails here instead of hanging the test.
            Assert.True(frames < 1000);
            curtain.Advance(Frame, nextReady: frames >= readyAfter);
            frames++;
            if (curtain.Stage == CurtainStage.Closing)
            {
                Assert.True(curtain.Darkness >= last, "the old frame never lightens again");
                last = curtain.Darkness;
            }
        }
        // The first call with nextReady true is number readyAfter + 1, so 90 gives about 91
        // frames, while with 0 the fade's own length decides. One frame of difference is allowed.
        Assert.Equal(Math.Max(readyAfter + 1, (int)Math.Ceiling(CurtainTimeline.CloseSeconds / Frame)), frames, 1f);
        Assert.Equal(1f, curtain.Darkness);

        int opening = 0;
        while (curtain.Stage == CurtainStage.Opening) { curtain.Advance(Frame, nextReady: true); opening++; }
        Assert.Equal(CurtainTimeline.OpenSeconds / Frame, opening, 1f);
        Assert.Equal(0f, curtain.Darkness);
    }

    [Fact]
    public void AChangeWhileTheCurtainOpensClosesItFromWhereItIsAndOneLongFrameSkipsNoFade()
    {
        var curtain = new CurtainTimeline();
        curtain.Close();
        curtain.Advance(5f, nextReady: true);
        Assert.Equal(CurtainStage.Closing, curtain.Stage);
        for (int i = 0; i < 30 && curtain.Stage == CurtainStage.Closing; i++) curtain.Advance(Frame, nextReady: true);
        // Ten opening frames stop in mid-fade, so the second Close starts from a partial darkness
        // that must carry over.
        for (int i = 0; i < 10; i++) curtain.Advance(Frame, nextReady: true);
        float darkness = curtain.Darkness;
        Assert.InRange(darkness, 0.2f, 0.8f);

        curtain.Close();
        Assert.Equal(CurtainStage.Closing, curtain.Stage);
        Assert.Equal(darkness, curtain.Darkness, 3);
    }
}
