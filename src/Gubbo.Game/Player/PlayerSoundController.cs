using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>
/// The hero's sounds by clip number (1 crash, 2 explosion, 3 the Gubbo's call), its random call, footsteps that
/// run exactly while the hero is on the ground, and a jump sound at each take-off.
/// </summary>
public sealed class PlayerSoundController : Behaviour
{
    public const int Crash = 1;
    public const int Explosion = 2;
    public const int Call = 3;

    public FollowFinger? followFinger;
    public AudioSource? audioDat;
    public AudioClip?[] audioClip = [];
    [Wired] public SceneObject steps = null!;
    /// <summary>Plays beside the numbered clips, so a call or a crash never cuts it and it cuts nothing.</summary>
    public AudioClip? jumpClip;

    protected override void Start()
    {
        if (followFinger != null) followFinger.Jumped += PlayJump;
    }

    protected override void Update()
    {
        Quak();
        StepsOn();
    }

    // About once every 500 frames, at random moments.
    private void Quak()
    {
        if (Random.Range(0, 500) != 17 || audioDat == null || audioClip.Length <= Call) return;
        audioDat.Clip = audioClip[Call];
        audioDat.Play();
    }

    private void StepsOn()
    {
        bool grounded = followFinger != null && followFinger.isGrounded();
        if (steps.ActiveSelf != grounded) steps.SetActive(grounded);
    }

    public void PlaySound(int clip)
    {
        try
        {
            if (audioDat == null) return;
            audioDat.Clip = audioClip[clip];
            if (IsActiveAndEnabled) audioDat.Play();
        }
        catch (Exception)
        {
            // A sound that cannot play is not worth stopping the run for.
        }
    }

    public void PlayJump()
    {
        if (jumpClip != null && audioDat != null && IsActiveAndEnabled) audioDat.PlayOneShot(jumpClip);
    }

    public void PauseAudioSource() => steps.GetComponent<AudioSource>()?.Pause();

    public void PlayAudioSource() => steps.GetComponent<AudioSource>()?.Play();
}
