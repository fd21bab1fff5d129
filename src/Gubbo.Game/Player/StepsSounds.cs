using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>The footsteps loop; its object is switched on and off with the hero's contact with the ground.</summary>
public sealed class StepsSounds : Behaviour
{
    public FollowFinger? followFinger;

    public void PauseSteps() => GetComponent<AudioSource>()?.Pause();

    public void PlaySteps() => GetComponent<AudioSource>()?.Play();
}
