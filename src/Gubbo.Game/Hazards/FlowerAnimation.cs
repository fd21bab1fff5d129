using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A biting flower: it bites every <see cref="executeAnimation"/> frame steps, a rhythm drawn once for its life,
/// and its bite collider exists only while its animation plays "Attack" (and only until it has landed).
/// </summary>
public sealed class FlowerAnimation : Behaviour
{
    public const string AttackState = "Attack";
    public const int FewestFrames = 100;
    public const int MostFramesExclusive = 1000;

    public int executeAnimation;
    public SceneObject? flowerColl;
    public Animator? animFlower;
    public int i;

    private bool _shown, _landed;

    protected override void Start() => executeAnimation = Random.Range(FewestFrames, MostFramesExclusive);

    protected override void Update()
    {
        i++;
        if (i == executeAnimation)
        {
            i = 0;
            animFlower?.SetTrigger(AttackState);
        }
        if (flowerColl == null) return;
        bool attacking = animFlower != null && animFlower.CurrentStateName == AttackState;
        // A bite that something switched off mid-attack has landed (the hero's rules hide an obstacle they crash
        // into); showing it again next frame would make the hero crash and die once a frame until the attack ends.
        if (!attacking) _landed = false;
        else if (_shown && !flowerColl.ActiveSelf) _landed = true;
        bool show = attacking && !_landed;
        if (flowerColl.ActiveSelf != show) flowerColl.SetActive(show);
        _shown = show;
    }
}
