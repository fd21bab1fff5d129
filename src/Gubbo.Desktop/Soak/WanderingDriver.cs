using Gubbo.Desktop.Input;
using Gubbo.Desktop.Ui;
using Gubbo.Engine;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;
using Gubbo.Game;
using Gubbo.Game.Scenes.Rigs;
using Canvas = Gubbo.Engine.UI.Canvas;

namespace Gubbo.Desktop.Soak;

/// <summary>
/// A careless player: holds a steering direction for a random while, jumps now and then, starts a run from the
/// main menu, goes home from game over, resumes when paused, and presses Enter on any lone button (a tutorial
/// panel's, say) except the pause button of a run in progress. Its choices
/// come from its own seed, so a soak run plays the same way every time.
/// </summary>
public sealed class WanderingDriver(int seed) : IRunDriver
{
    private const int ButtonEvery = 45;

    private static readonly string[] Buttons =
        [MenuRig.PlayButtonName, MenuRig.GameOverHomeButtonName, MenuRig.ResumeButtonName];

    private readonly Random _random = new(seed);
    private readonly DeviceState _device = new();
    private readonly TouchMapper _mapper = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    private readonly ButtonShortcuts _shortcuts = new();
    private readonly List<Touch> _touches = new();
    private float _steer;
    private int _steerFramesLeft;

    public void BeforeFrame(GameEngine engine, int frame)
    {
        if (--_steerFramesLeft <= 0)
        {
            _steer = _random.Next(3) - 1;
            _steerFramesLeft = _random.Next(10, 90);
        }
        _device.Clear();
        _device.Steer = _steer;
        _device.Jump = _random.Next(120) == 0;
        _device.DeltaTime = 1f / 60f;
        _mapper.Map(_device, _touches);
        foreach (var t in _touches) engine.Input.Stage(t);

        if (frame % ButtonEvery != ButtonEvery - 1) return;
        foreach (var name in Buttons)
            if (ButtonShortcuts.Press(engine, name)) return;
        // While a run is on, its lone button is pause: Enter on it would keep the run standing still.
        if (engine.ActiveScene.Find(GameControls.PauseButtonName)?.GetComponent<Button>() is { IsInteractableNow: true }) return;
        _shortcuts.Confirm(engine);
    }
}
