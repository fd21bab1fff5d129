using Gubbo.Desktop.Input;
using System.Numerics;
using Gubbo.Desktop.Ui;
using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Time;
using Raylib_cs;

namespace Gubbo.Desktop.Adverts;

/// <summary>
/// What the local advert service shows in the window: the house video over everything while it plays, the
/// banner strip while one is shown. While the video plays the window loop does not step the game, so the game
/// waits underneath, and the pointer and keys go to the video's skip control instead. The service's time is the
/// engine's to move (<see cref="GameEngine.WaitOnAdvert"/>); the overlay only reads it.
/// </summary>
public sealed class AdvertOverlay : IDisposable
{
    private readonly LocalAdvertService _adverts;
    private readonly GameClock _clock;
    private readonly Func<int> _language;
    private readonly HouseAdvertReel _reel = new();
    private readonly Font _font;
    private bool _skipHovered;

    /// <param name="language">The game's language code in force, read as each frame is drawn.</param>
    public AdvertOverlay(LocalAdvertService adverts, GameClock clock, Func<int> language)
    {
        _adverts = adverts;
        _clock = clock;
        _language = language;
        _font = AdvertFont.Load();
    }

    /// <summary>A video is on screen: the window loop feeds <see cref="Update"/> and lets the engine wait instead of stepping the game.</summary>
    public bool HoldsTheGame => _adverts.IsPlaying;

    /// <summary>One frame while the video plays: the skip control takes clicks and keys.</summary>
    public void Update(CanvasFit fit, QueuedPresses presses)
    {
        var pointer = (Raylib.GetMousePosition() - new Vector2(fit.X, fit.Y)) / fit.Scale;
        _skipHovered = HouseAdvertReel.OnSkip(pointer);
        bool clicked = _skipHovered && (Raylib.IsMouseButtonReleased(MouseButton.Left) || presses.LeftReleased());
        bool keyed = presses.Any(KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Space)
            || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
        if (clicked || keyed) _adverts.Skip();
    }

    public void Draw(CanvasFit fit)
    {
        var texts = AdvertTexts.For(_language());
        var canvas = new AdvertCanvas(fit, _font);
        if (_adverts.Playing is { } video)
        {
            // The whole window goes dark, bars included, so the video reads as the phone's full-screen advert.
            Raylib.DrawRectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new Color(0, 0, 0, 255));
            _reel.Draw(canvas, video, _skipHovered, texts);
        }
        else if (_adverts.BannerShown)
        {
            AdvertBanner.Draw(canvas, _clock.RealtimeSinceStartup, texts);
        }
    }

    public void Dispose()
    {
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_font);
    }
}
