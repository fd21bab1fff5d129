using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Run;

/// <summary>The portal progress slider: one step per portal piece taken.</summary>
public sealed class ProgressBar : Behaviour
{
    public Slider? slider;

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void Start() => IncrementProgress(0);

    public void IncrementProgress(float newprogress)
    {
        if (slider != null) slider.Value += newprogress;
    }
}
