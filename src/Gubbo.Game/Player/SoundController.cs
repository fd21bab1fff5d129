using System.Numerics;
using Gubbo.Engine.Audio;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>The world's sounds by clip number (0 coin, 3 teleport, 4 portal piece, 5 portal opening, 6 tutorial crash) and the meteors.</summary>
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

    public void PlaySound(int clip)
    {
        if (audioDat == null) return;
        audioDat.Clip = audioClip[clip];
        audioDat.Play();
    }

    /// <summary>A meteor's whistle at its place, beside whatever the world player is busy with.</summary>
    public void MeteorSound(Vector3 position)
    {
        if (clipmeteor != null) AudioSource.PlayClipAtPoint(Scene, clipmeteor, position);
    }
}
