using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// A player of our own. Called once before every frame, it looks at the active scene and stages that frame's
/// touches: taps on the main menu's play button, the pause panel's resume and the game-over buttons, and during a
/// run the drags and flicks that steer and jump. It never moves the hero itself and draws nothing from the
/// random source.
/// </summary>
public sealed class Autopilot
{
    /// <summary>Frames a menu is left on screen before the autopilot presses something: a player reads first.</summary>
    public const int MenuPause = 30;

    private readonly GameOverChoice _atGameOver;
    private readonly CoursePlanner _planner = new();
    private readonly List<SceneObject> _pieces = new();
    private AutopilotHand _hand = new(Canvas.ReferenceWidth);
    private Scene? _scene;
    private Menus? _menus;
    private SceneObject? _hero;
    private PlanetSight? _sight;
    private DistanceField? _toPieces;
    private DistanceField? _room;
    private int _menuFrames;
    private int _frame;
    private int _piecesLeft = -1;
    private int[] _goals = [];

    public Autopilot(GameOverChoice atGameOver = GameOverChoice.Revive) => _atGameOver = atGameOver;

    /// <summary>The course chosen last, for the curious (tests, an overlay).</summary>
    public Course LastCourse { get; private set; }

    /// <summary>Stages this frame's touches; call it after any other input of the frame, before the engine steps.</summary>
    public void Drive(GameEngine engine)
    {
        var scene = engine.ActiveScene;
        if (scene != _scene) Meet(scene);
        _frame++;
        var input = engine.Input;
        if (_hand.IsBusy && !_hand.IsSteering)
        {
            _hand.Lift(input);
            return;
        }
        if (_menus == null || _hero == null)
        {
            _hand.Lift(input);
            return;
        }
        if (Showing(_menus.inGameOverMenu)) PressAfterAWhile(engine, GameOverButton(scene));
        else if (Showing(_menus.inGamePauseMenu)) PressAfterAWhile(engine, scene.Find(MenuRig.ResumeButtonName));
        // A run under way is played even with a title shown over it (the attract mode's demo).
        else if (IsRunning(_hero) || !Showing(_menus.mainMenu))
        {
            _menuFrames = 0;
            Run(engine);
        }
        else PressAfterAWhile(engine, scene.Find(MenuRig.PlayButtonName));
    }

    private void Meet(Scene scene)
    {
        _scene = scene;
        _menus = scene.FindComponent<Menus>();
        _hero = scene.FindWithTag(Tags.Player);
        _sight = null;
        _toPieces = _room = null;
        _menuFrames = 0;
        _piecesLeft = -1;
        _pieces.Clear();
        // Fingers do not survive a scene change: the old scene's touches ended with it.
        _hand = new AutopilotHand(Canvas.ReferenceWidth);
    }

    private static bool Showing(SceneObject? panel) => panel != null && panel.ActiveInHierarchy;

    /// <summary>The hero runs under the player's control: steering on, not dying.</summary>
    public static bool IsRunning(SceneObject? hero) =>
        hero?.GetComponent<FollowFinger>() is { Enabled: true } && hero.GetComponent<CollisionerPlayer>() is not { IsDying: true };

    private SceneObject? GameOverButton(Scene scene)
    {
        if (_atGameOver == GameOverChoice.Revive)
        {
            var revive = scene.Find(MenuRig.ContinueButtonName);
            if (revive?.GetComponent<Button>() is { IsInteractableNow: true }) return revive;
            // An advert may still be on its way; give it a moment before giving up on the revive.
            if (_menuFrames < MenuPause * 4) return null;
        }
        return scene.Find(MenuRig.GameOverHomeButtonName);
    }

    private void PressAfterAWhile(GameEngine engine, SceneObject? button)
    {
        if (_hand.IsSteering)
        {
            _hand.Lift(engine.Input);
            return;
        }
        _menuFrames++;
        if (_menuFrames < MenuPause || button == null) return;
        if (button.GetComponent<Button>() is not { IsInteractableNow: true }) return;
        _hand.Tap(engine.Input, engine.Ui.WindowPointOf(button));
        _menuFrames = 0;
    }

    private void Run(GameEngine engine)
    {
        var mover = _hero!.GetComponent<FollowFinger>();
        var rules = _hero.GetComponent<CollisionerPlayer>();
        if (mover == null || !mover.Enabled || rules is { IsDying: true })
        {
            _hand.Lift(engine.Input);
            return;
        }
        if (_sight == null)
        {
            _sight = PlanetSight.Look(engine.ActiveScene);
            if (_sight == null) return;
            _toPieces = new DistanceField(_sight);
            _room = new DistanceField(_sight);
            engine.ActiveScene.FindAllWithTag(Tags.PortalPiece, _pieces);
        }
        _sight.Watch(engine.Clock.DeltaTime);
        RefreshPieces();

        var hero = Look(engine, mover);
        var course = _planner.Choose(_sight, _toPieces!, _room!, hero);
        LastCourse = course;
        // The mover turns by drag × speed × frame time degrees, half as much again on the floor.
        float factor = hero.Speed * (hero.OnFloor ? 1.5f : 1f);
        float dx = factor > 0 ? course.TurnRate / factor : 0;
        _hand.Steer(engine.Input, dx, course.Jump && !_hand.IsBusy);
    }

    private HeroState Look(GameEngine engine, FollowFinger mover)
    {
        var t = _hero!.Transform;
        var forward = t.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        var velocity = mover.rb?.Velocity ?? Vector3.Zero;
        return new HeroState(t.Position, heading, mover.speedForce, velocity.Y, mover.IsOnFloor(), mover.MayJump(),
            mover.jumpForce, -engine.Physics.Gravity.Y, velocity with { Y = 0 });
    }

    // The pieces' field is worked out again when one is taken, and every half second as the trail cuts the planet.
    private void RefreshPieces()
    {
        int left = 0;
        foreach (var p in _pieces) if (IsLive(p)) left++;
        if (left == _piecesLeft && _frame % 30 != 0) return;
        _piecesLeft = left;
        if (_goals.Length < left) _goals = new int[left];
        int n = 0;
        foreach (var p in _pieces)
            if (IsLive(p)) _goals[n++] = _sight!.CellAt(p.Transform.Position);
        _toPieces!.Fill(_goals.AsSpan(0, n));
    }

    private static bool IsLive(SceneObject piece) =>
        !piece.IsDestroyed && piece.GetComponent<Engine.Physics.Collider>() is { Enabled: true };
}
