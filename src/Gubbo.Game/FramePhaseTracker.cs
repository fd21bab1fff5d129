using Gubbo.Engine;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game;

/// <summary>
/// Tells each frame's <see cref="FramePhase"/> from the active scene, after the engine stepped it. The run's pieces
/// are looked up once per scene, so a frame costs a few field reads.
/// </summary>
public sealed class FramePhaseTracker
{
    /// <summary>Frames after a scene switch that still count as the world change: the new scene's first uploads fall in them.</summary>
    public const int SettleFrames = 30;

    private Scene? _scene;
    private int _sinceSwitch = int.MaxValue;
    private FollowFinger? _mover;
    private CollisionerPlayer? _rules;
    private AbductionPlayer? _abduction;
    private Menus? _menus;

    /// <summary>
    /// What the last frame classified as a world change was: "flight" (into the portal) or "scene" (the new scene
    /// settling); null for any other phase. <see cref="ChangeFrame"/> numbers the frames of that stage from 0.
    /// </summary>
    public string? ChangeStage { get; private set; }

    public int ChangeFrame { get; private set; }

    public FramePhase Classify(GameEngine engine)
    {
        var scene = engine.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            // The first scene of the process is a start, not a change of world.
            _sinceSwitch = _scene == null ? int.MaxValue : 0;
            _scene = scene;
            Find(scene);
        }
        else if (_sinceSwitch < int.MaxValue) _sinceSwitch++;

        if (_sinceSwitch < SettleFrames) return Change("scene", _sinceSwitch);
        if (_abduction is { IsActiveAndEnabled: true }) return Change("flight", ChangeStage == "flight" ? ChangeFrame + 1 : 0);
        ChangeStage = null;
        if (_menus == null && _mover == null) return FramePhase.Other;
        if (_rules is { IsDying: true } || _menus?.inGameOverMenu is { ActiveSelf: true }) return FramePhase.GameOver;
        bool stopped = engine.Clock.TimeScale == 0;
        // The pause flag stays up for a second after the countdown: the hero already runs again then.
        if (!stopped && _mover is { IsDestroyed: false, IsActiveAndEnabled: true }) return FramePhase.Running;
        if (stopped || _menus is { pauseMenuActivate: true }) return FramePhase.Paused;
        return _menus == null ? FramePhase.Other : FramePhase.Menu;
    }

    private FramePhase Change(string stage, int frame)
    {
        (ChangeStage, ChangeFrame) = (stage, frame);
        return FramePhase.WorldChange;
    }

    private void Find(Scene scene)
    {
        var hero = scene.FindWithTag("Player");
        _mover = hero?.GetComponent<FollowFinger>();
        _rules = hero?.GetComponent<CollisionerPlayer>();
        _abduction = hero?.GetComponent<AbductionPlayer>();
        _menus = scene.FindComponent<Menus>();
    }
}
