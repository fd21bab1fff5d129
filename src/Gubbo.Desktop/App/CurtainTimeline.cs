namespace Gubbo.Desktop.App;

/// <summary>
/// The timing of the curtain drawn between two scenes, kept apart from its drawing so it is checked without a
/// window. It closes over the old scene's last frame for at least <see cref="CloseSeconds"/>, stays shut until the
/// next scene is ready however long that takes, then opens over the new scene in <see cref="OpenSeconds"/>.
/// </summary>
public sealed class CurtainTimeline
{
    public const float CloseSeconds = 0.25f;
    public const float OpenSeconds = 0.35f;

    // A frame longer than this moves the curtain no further, so one slow frame does not skip the fade.
    private const float LongestStep = 1f / 20f;

    private float _seconds;

    public CurtainStage Stage { get; private set; } = CurtainStage.Open;

    /// <summary>How much black lies over the picture: 0 none, 1 all of it.</summary>
    public float Darkness => Stage switch
    {
        CurtainStage.Closing => Math.Min(_seconds / CloseSeconds, 1f),
        CurtainStage.Opening => 1f - Math.Min(_seconds / OpenSeconds, 1f),
        _ => 0f,
    };

    /// <summary>Starts closing over the frame just drawn; a curtain still opening closes again from where it is.</summary>
    public void Close()
    {
        _seconds = Darkness * CloseSeconds;
        Stage = CurtainStage.Closing;
    }

    /// <param name="nextReady">the next scene is built and on the GPU, so it can be shown</param>
    public void Advance(float realSeconds, bool nextReady)
    {
        _seconds += Math.Clamp(realSeconds, 0f, LongestStep);
        if (Stage == CurtainStage.Closing && _seconds >= CloseSeconds && nextReady)
        {
            Stage = CurtainStage.Opening;
            _seconds = 0;
        }
        else if (Stage == CurtainStage.Opening && _seconds >= OpenSeconds) Stage = CurtainStage.Open;
    }
}
