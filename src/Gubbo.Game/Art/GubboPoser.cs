using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// Moves the parts of the Gubbo's active skin through the pose of its animation state. With an
/// <see cref="Animator"/> on the same object the state and time are the animator's (the poser runs in the late
/// step, after the animator has advanced); without one, <see cref="Play"/> sets the state and the poser keeps
/// its own time. Either way time is game time, so the pose freezes while the game is paused, and a disabled
/// animator freezes it too.
/// </summary>
public sealed class GubboPoser : Behaviour
{
    private Transform? _skins;
    private Animator? _animator;
    private string _state = GubboStates.Running;
    private float _ownTime;

    public string State => _animator?.CurrentState != null ? _animator.CurrentStateName : _state;

    /// <summary>Plays of the current state so far (0 at its start, 1 at its end; loops go on counting).</summary>
    public float NormalizedTime => _animator?.CurrentState != null ? _animator.NormalizedTime : _ownTime / GubboStates.Duration(_state);

    /// <summary>Switches to a state from its start (through the animator when there is one).</summary>
    public void Play(string state)
    {
        if (_animator?.Graph != null)
        {
            _animator.Play(state);
            return;
        }
        _state = state;
        _ownTime = 0f;
    }

    protected override void Awake()
    {
        _skins = Transform.Find(GubboModel.SkinsName);
        _animator = GetComponent<Animator>();
    }

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState == null) _ownTime += Time.DeltaTime;
        else if (!_animator.Enabled) return;
        Pose(GubboPoses.Evaluate(State, NormalizedTime));
    }

    private void Pose(in GubboPose pose)
    {
        if (_skins == null) return;
        // The whole-model turn happens about the body centre, so a somersault spins in place.
        var centre = GubboModel.BodyCentre;
        _skins.LocalRotation = pose.WholeTurn;
        _skins.LocalPosition = pose.WholeOffset + centre - System.Numerics.Vector3.Transform(centre, pose.WholeTurn);
        for (int i = 0; i < _skins.ChildCount; i++)
        {
            var skin = _skins.GetChild(i).SceneObject;
            if (!skin.ActiveSelf) continue;
            skin.GetComponent<GubboRig>()?.Apply(pose);
        }
    }
}
