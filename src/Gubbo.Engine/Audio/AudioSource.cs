using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Audio;

/// <summary>
/// Plays clips from its object. One clip of its own at a time (a new <see cref="Play"/> cuts the last one off)
/// plus any number of one-shots. An inactive object or a disabled source makes no sound: switching it off stops
/// everything it plays, and switching it on plays its clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    public const string OneShotObjectName = "One shot audio";

    /// <summary>A few milliseconds: too short to hear as a fade, long enough that a cut does not click.</summary>
    public const float DefaultFadeOut = 0.006f;

    private readonly List<AudioVoice> _oneShots = new();
    private AudioVoice? _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _fadeOut = DefaultFadeOut;

    /// <summary>The source's own clip; changing it stops what the source was playing of the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up; never below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = MathF.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>
    /// How long a cut or stopped clip takes to fade to silence at the sound card, in seconds. The game sees the
    /// stop at once; only the ear gets the tail, so a cut never clicks. Music sets a long one.
    /// </summary>
    public float FadeOut
    {
        get => _fadeOut;
        set => _fadeOut = Math.Clamp(value, 0f, 10f);
    }

    /// <summary>A muted source goes on playing in silence, so un-muting picks it up where it has got to.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled and active (footsteps, music).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Positional: the front end fades and pans it by its distance to the listener.</summary>
    public bool Spatial { get; set; }

    /// <summary>True while the source's own clip plays; false when stopped, ended or paused.</summary>
    public bool IsPlaying => _main != null && !_main.Paused;

    public bool IsPaused => _main != null && _main.Paused;

    /// <summary>Seconds into the source's own clip; setting it seeks (while the clip plays or is paused).</summary>
    public float Time
    {
        get => _main == null ? 0f : (float)(_main.Cursor / _main.Clip.SampleRate);
        set
        {
            if (_main == null) return;
            _main.Cursor = Math.Clamp(value * (double)_main.Clip.SampleRate, 0, _main.Clip.Samples.Length);
        }
    }

    /// <summary>The voice of the source's own clip, or null.</summary>
    public AudioVoice? Voice => _main;

    internal bool DestroyWhenDone { get; set; }

    /// <summary>Plays the clip from the start, or resumes it where it was if paused. Does nothing when switched off.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled) return;
        if (_main is { Paused: true })
        {
            UnPause();
            return;
        }
        StopMain();
        _main = Engine.Audio.Start(this, _clip, 1f, oneShot: false);
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_main != null) _main.Paused = true;
        foreach (var v in _oneShots) v.Paused = true;
    }

    public void UnPause()
    {
        if (_main != null) _main.Paused = false;
        foreach (var v in _oneShots) v.Paused = false;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = _oneShots.Count - 1; i >= 0; i--) Engine.Audio.Remove(_oneShots[i]);
        _oneShots.Clear();
    }

    /// <summary>Plays a clip once beside whatever the source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShots.Add(Engine.Audio.Start(this, clip, Math.Clamp(volumeScale, 0f, 1f), oneShot: true));
    }

    /// <summary>
    /// Plays a clip once at a world position from a temporary object named "One shot audio", which goes away
    /// when the clip has played (or with its scene).
    /// </summary>
    public static AudioSource PlayClipAtPoint(Scene scene, AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var obj = scene.CreateObject(OneShotObjectName);
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.DestroyWhenDone = true;
        source.Spatial = true;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        return source;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void Sync(AudioVoice v)
    {
        v.Volume = _volume * v.VolumeScale;
        v.Pitch = _pitch;
        v.Loop = !v.IsOneShot && Loop;
        v.Muted = Mute;
        v.Spatial = Spatial;
        v.FadeOut = _fadeOut;
        v.Position = Transform.Position;
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice)) _main = null;
        else _oneShots.Remove(voice);
        if (DestroyWhenDone && _main == null && _oneShots.Count == 0 && !Scene.IsUnloaded && !SceneObject.IsDestroyed)
            Scene.Destroy(SceneObject);
    }

    private void StopMain()
    {
        if (_main == null) return;
        var v = _main;
        _main = null;
        Engine.Audio.Remove(v);
    }
}
