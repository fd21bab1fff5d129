using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Art;

/// <summary>Plays one of the Gubbo's states over and over, holding its end a moment: a model on show.</summary>
public sealed class PoseShowcase : Behaviour
{
    private Animator? _animator;
    private float _clock;

    public string State { get; set; } = GubboStates.Running;
    public float Hold { get; set; } = 0.8f;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _animator?.Play(State);
    }

    protected override void Update()
    {
        if (_animator == null || GubboStates.Loops(State)) return;
        _clock += Time.DeltaTime;
        if (_clock < GubboStates.Duration(State) + Hold) return;
        _clock = 0f;
        _animator.Play(State);
    }
}
