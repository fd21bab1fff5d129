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

    /// <summary>Frames since the active scene took over (0 in its first frame); large for the process's first scene.</summary>
    public int FramesSinceSwitch => _sinceSwitch;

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

        if (_sinceSwitch < SettleFrames) return FramePhase.WorldChange;
        if (_abduction is { IsActiveAndEnabled: true }) return FramePhase.WorldChange;
        if (_menus == null && _mover == null) return FramePhase.Other;
        if (_rules is { IsDying: true } || _menus?.inGameOverMenu is { ActiveSelf: true }) return FramePhase.GameOver;
        bool stopped = engine.Clock.TimeScale == 0;
        // The pause flag stays up for a second after the countdown: the hero already runs again then.
        if (!stopped && _mover is { IsDestroyed: false, IsActiveAndEnabled: true }) return FramePhase.Running;
        if (stopped || _menus is { pauseMenuActivate: true }) return FramePhase.Paused;
        return _menus == null ? FramePhase.Other : FramePhase.Menu;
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
