using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>
/// Moves the parts of the Gubbo's active skin through the pose of its current animation state. The state is set
/// by <see cref="Play"/>; time runs with the game clock, so the pose freezes while the game is paused.
/// </summary>
public sealed class GubboPoser : Behaviour
{
    private Transform? _skins;

    public string State { get; private set; } = GubboStates.Running;

    /// <summary>Seconds since the state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Multiplies how fast poses play (the run cycle quickens with the hero's speed).</summary>
    public float Speed { get; set; } = 1f;

    public float NormalizedTime => StateTime / GubboStates.Duration(State);

    /// <summary>Switches to a state from its start; asking for the state already playing changes nothing.</summary>
    public void Play(string state)
    {
        if (state == State) return;
        State = state;
        StateTime = 0f;
    }

    protected override void Awake() => _skins = Transform.Find(GubboModel.SkinsName);

    protected override void Update()
    {
        StateTime += Time.DeltaTime * Speed;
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
