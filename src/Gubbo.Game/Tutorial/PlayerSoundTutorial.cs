using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Tutorial;

/// <summary>The panel tutorial hero's sounds: the Gubbo's random call and footsteps exactly while it is grounded.</summary>
public sealed class PlayerSoundTutorial : Behaviour
{
    public const int Call = 3;

    public MovementTutorial? followFinger;
    public AudioSource? audioDat;
    public AudioClip?[] audioClip = [];
    public SceneObject? steps;

    protected override void Update()
    {
        Quak();
        StepsOn();
    }

    // About once every 500 frames.
    public void Quak()
    {
        if (Random.Range(0, 500) != 17 || audioDat == null) return;
        audioDat.Clip = audioClip[Call];
        audioDat.Play();
    }

    public void StepsOn()
    {
        if (steps == null) return;
        bool grounded = followFinger != null && followFinger.isGrounded();
        if (steps.ActiveSelf != grounded) steps.SetActive(grounded);
    }

    public void PlaySound(int i)
    {
        audioDat!.Clip = audioClip[i];
        audioDat.Play();
    }
}
