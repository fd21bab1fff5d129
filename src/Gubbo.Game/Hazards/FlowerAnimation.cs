using Gubbo.Engine.Animation;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A biting flower: it bites every <see cref="executeAnimation"/> frame steps, a rhythm drawn once for its life,
/// and its bite collider exists only while its animation plays "Attack".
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

    protected override void Start() => executeAnimation = Random.Range(FewestFrames, MostFramesExclusive);

    protected override void Update()
    {
        i++;
        if (i == executeAnimation)
        {
            i = 0;
            animFlower?.SetTrigger(AttackState);
        }
        bool biting = animFlower != null && animFlower.CurrentStateName == AttackState;
        if (flowerColl != null && flowerColl.ActiveSelf != biting) flowerColl.SetActive(biting);
    }
}
