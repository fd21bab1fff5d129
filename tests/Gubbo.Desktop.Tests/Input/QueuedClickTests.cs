/*
 * Checks that a mouse click which starts and ends between two frames still counts. QuickTap.Find
 * compares the queued button events with the button's present state, and a tap it finds is fed on
 * as a pointer through TouchMapper and the engine's input to a real button. The last test covers
 * ElfSymbols, which looks up function addresses in a library file.
 */
using System.Numerics;
using Gubbo.Desktop.Input;
using Gubbo.Engine;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Desktop.Tests.Input;

public class QueuedClickTests
{
    private static readonly Vector2 At = new(300, 300);
    private static MouseButtonEvent Left(bool down) => new(QuickTap.LeftButton, down, At);

    /// <summary>
    /// Each row holds a label for the failure message, the queued events, whether the button is
    /// down now, and whether a tap is expected. A press still held is no tap, because the button
    /// state already shows it.
    /// </summary>
    public static TheoryData<string, MouseButtonEvent[], bool, bool> Frames => new()
    {
        { "press and release between frames", [Left(true), Left(false)], false, true },
        { "press only, still held", [Left(true)], true, false },
        { "release of a held button", [Left(false)], false, false },
        { "right button tapped", [new MouseButtonEvent(1, true, At), new MouseButtonEvent(1, false, At)], false, false },
        { "nothing queued", [], false, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyAPressThatLeftNoTraceInTheButtonStateBecomesATap(string frame, MouseButtonEvent[] events, bool downNow, bool tap)
    {
        Assert.True(tap == QuickTap.Find(events, downNow, out var where), frame);
        if (tap) Assert.Equal(At, where);
    }

    [Fact]
    public void AnInstantClickBetweenTwoFramesPressesTheButtonUnderIt()
    {
        int clicks = 0;
        var engine = new GameEngine(HeadlessServices.Create()) { RethrowErrors = true };
        engine.Scenes.Register(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = scene.CreateObject("Settings", canvas.Transform);
            obj.AddComponent<UIRect>().Place(Vector2.Zero, At, new Vector2(200, 100));
            obj.AddComponent<Image>();
            obj.AddComponent<Button>().OnClick.Add(() => clicks++);
        }, "Menu");
        engine.LoadNow("Menu");
        engine.Step(1f / 60f);

        var mapper = new TouchMapper(1080, 1920);
        var state = new DeviceState { DeltaTime = 1f / 60f };
        var touches = new List<Touch>();
        // One turn of the game loop. A tap adds a pointer for this frame only, so the next frame
        // without one makes the mapper end the touch. Touches must be staged before Step for the
        // engine to see them in that frame.
        void Frame(MouseButtonEvent[] queued)
        {
            state.Clear();
            if (QuickTap.Find(queued, downNow: false, out var where)) state.Pointers.Add(new PointerSample(-1, where));
            mapper.Map(state, touches);
            foreach (var t in touches) engine.Input.Stage(t);
            engine.Step(1f / 60f);
        }

        // The first frame begins the touch and the second ends it; the third would show a click
        // counted twice.
        Frame([Left(true), Left(false)]);
        Frame([]);
        Frame([]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheButtonHandlerIsFoundInRaylibsOwnSymbolTableAndAnythingElseYieldsNothing()
    {
        string lib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // A name the library lacks is left out of the result rather than given address zero.
        var found = ElfSymbols.Find(lib, ["InitWindow", "glfwSetMouseButtonCallback", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));

        string notElf = Path.GetTempFileName();
        File.WriteAllText(notElf, "not a library");
        Assert.Empty(ElfSymbols.Find(notElf, ["InitWindow"]));
        File.Delete(notElf);
        // The same path again, now deleted: a missing file also gives an empty result instead of
        // an exception.
        Assert.Empty(ElfSymbols.Find(notElf, ["InitWindow"]));
    }
}
