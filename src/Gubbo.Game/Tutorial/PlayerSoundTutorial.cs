using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Tutorial;

/// <summary>The panel tutorial hero's sounds: the Gubbo's random call and footsteps exactly while it is grounded.</summary>
public sealed class PlayerSoundTutorial : Behaviour
{
    public const int Call = 3;

    [Wired] public MovementTutorial followFinger = null!;
    [Wired] public AudioSource audioDat = null!;
    public AudioClip?[] audioClip = [];
    [Wired] public SceneObject steps = null!;
    /// <summary>Plays beside the numbered clips, so a call or a crash never cuts it and it cuts nothing.</summary>
    public AudioClip? jumpClip;

    protected override void Start() => followFinger.Jumped += PlayJump;

    protected override void Update()
    {
        Quak();
        StepsOn();
    }

    // About once every 500 frames.
    public void Quak()
    {
        if (Random.Range(0, 500) != 17) return;
        audioDat.Clip = audioClip[Call];
        audioDat.Play();
    }

    public void StepsOn()
    {
        bool grounded = followFinger.isGrounded();
        if (steps.ActiveSelf != grounded) steps.SetActive(grounded);
    }

    public void PlayJump()
    {
        if (jumpClip != null && IsActiveAndEnabled) audioDat.PlayOneShot(jumpClip);
    }

    public void PlaySound(int i)
    {
        audioDat.Clip = audioClip[i];
        audioDat.Play();
    }
}
