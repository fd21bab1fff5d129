using Gubbo.Desktop.Input;
using System.Numerics;
using Gubbo.Desktop.Ui;
using Gubbo.Engine.Platform;
using Raylib_cs;

namespace Gubbo.Desktop.Adverts;

/// <summary>
/// What the local advert service shows in the window: the house video over everything while it plays, the
/// banner strip while one is shown. While the video plays the window loop does not step the game, so the game
/// waits underneath, and the pointer and keys go to the video's skip control instead.
/// </summary>
public sealed class AdvertOverlay
{
    private readonly LocalAdvertService _adverts;
    private readonly HouseAdvertReel _reel = new();
    private readonly Font _font;
    private bool _skipHovered;
    private float _realTime;

    /// <param name="font">a bold font with every letter of English and Spanish; the widgets' own, which stays theirs</param>
    public AdvertOverlay(LocalAdvertService adverts, Font font)
    {
        _adverts = adverts;
        _font = font;
    }

    /// <summary>A video is on screen: the window loop pumps the service through <see cref="Update"/> instead of stepping the game.</summary>
    public bool HoldsTheGame => _adverts.IsPlaying;

    /// <summary>One frame while the video plays: the skip control takes clicks and keys, then the service runs on.</summary>
    public void Update(CanvasFit fit, float realSeconds, QueuedPresses presses)
    {
        var pointer = (Raylib.GetMousePosition() - new Vector2(fit.X, fit.Y)) / fit.Scale;
        _skipHovered = HouseAdvertReel.OnSkip(pointer);
        bool clicked = _skipHovered && (Raylib.IsMouseButtonReleased(MouseButton.Left) || presses.LeftReleased());
        bool keyed = presses.Any(KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Space)
            || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
        if (clicked || keyed) _adverts.Skip();
        _adverts.Pump(realSeconds);
    }

    public void Draw(CanvasFit fit, float realSeconds)
    {
        _realTime += realSeconds;
        var canvas = new AdvertCanvas(fit, _font);
        if (_adverts.Playing is { } video)
        {
            // The whole window goes dark, bars included, so the video reads as the phone's full-screen advert.
            Raylib.DrawRectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new Color(0, 0, 0, 255));
            _reel.Draw(canvas, video, _skipHovered);
        }
        else if (_adverts.BannerShown)
        {
            AdvertBanner.Draw(canvas, _realTime);
        }
    }
}
