using System.Numerics;
using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>
/// The world's sounds by clip number (0 coin, 3 teleport, 4 portal piece, 5 portal opening, 6 tutorial crash), the
/// meteors, and beside them the countdown's ticks and the sting at a death, which neither cut nor are cut.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const int Coin = 0;
    public const int Teleport = 3;
    public const int PortalPiece = 4;
    public const int PortalOpening = 5;
    public const int TutorialCrash = 6;

    public AudioSource? audioDat;
    public AudioClip?[] audioClip = [];
    public AudioClip? clipmeteor;
    public AudioClip? countdownClip;
    public AudioClip? goClip;
    public AudioClip? deathClip;
    public float meteorVolume = 1f;

    public void PlaySound(int clip)
    {
        if (audioDat == null) return;
        audioDat.Clip = audioClip[clip];
        audioDat.Play();
    }

    /// <summary>A tick for each number of the resume countdown, a brighter one for its "GO".</summary>
    public void PlayCountdown(bool go) => PlayBeside(go ? goClip : countdownClip);

    public void PlayDeathSting() => PlayBeside(deathClip);

    private void PlayBeside(AudioClip? clip)
    {
        if (clip != null && audioDat != null && IsActiveAndEnabled) audioDat.PlayOneShot(clip);
    }

    /// <summary>A meteor's whistle at its place, beside whatever the world player is busy with.</summary>
    public void MeteorSound(Vector3 position)
    {
        if (clipmeteor != null) AudioSource.PlayClipAtPoint(Scene, clipmeteor, position, meteorVolume);
    }
}
