using Gubbo.Engine;
using Gubbo.Engine.Platform;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using Gubbo.Game.Scenes;
using Gubbo.Game.Scenes.Rigs;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// After a while on the main menu with nobody touching anything, the autopilot plays demo runs behind it. The
/// demo earns nothing and leaves no trace: every setting it writes is held back by the sandbox and dropped when
/// the demo ends, and so are the run's coins kept across scenes. Any input ends it, back on a fresh main menu.
/// </summary>
public sealed class AttractMode(SandboxSettingsStore settings)
{
    public const float IdleSeconds = 20f;

    private Autopilot? _demo;
    private float _idle;

    public bool IsPlaying => _demo != null;

    /// <summary>
    /// Called once before every frame, after the player's own input for it is staged.
    /// <paramref name="playerActive"/> says whether the player touched, clicked, moved the pointer or pressed a key.
    /// </summary>
    public void BeforeFrame(GameEngine engine, bool playerActive, float realSeconds)
    {
        if (_demo != null)
        {
            if (playerActive) End(engine);
            else
            {
                _demo.Drive(engine);
                ShowTitle(engine);
            }
            return;
        }
        if (playerActive || !OnMainMenu(engine))
        {
            _idle = 0;
            return;
        }
        _idle += realSeconds;
        if (_idle < IdleSeconds) return;
        _idle = 0;
        settings.Hold();
        _demo = new Autopilot(GameOverChoice.Home);
        _demo.Drive(engine);
    }

    private static bool OnMainMenu(GameEngine engine)
    {
        if (engine.ActiveSceneName != MarsScene.Name) return false;
        var menu = engine.ActiveScene.FindComponent<Menus>()?.mainMenu;
        return menu != null && menu.ActiveInHierarchy;
    }

    // The demo runs behind the game's title: the main menu stays up with its title alone, its buttons put away.
    private static void ShowTitle(GameEngine engine)
    {
        var main = engine.ActiveScene.FindComponent<Menus>()?.mainMenu;
        if (main == null || main.ActiveSelf || !Autopilot.IsRunning(engine.ActiveScene.FindWithTag(Tags.Player))) return;
        foreach (var child in main.Transform.Children) child.SceneObject.SetActive(child.SceneObject.Name == MenuRig.TitleName);
        main.SetActive(true);
    }

    // The touch that ended the demo is swallowed: it was meant to stop the demo, not to press what lies under it.
    private void End(GameEngine engine)
    {
        _demo = null;
        engine.Input.DropStaged();
        // The demo's run put up the banner; the menu it goes back to shows none, nor does anything after it.
        BannerAdvert.Remove(engine.Adverts);
        settings.Drop();
        CoinManager.coinsInGame = 0;
        GameManager.autoStart = false;
        GameManager.singleton = null;
        // In the window the fresh menu is built on the window's worker, behind its curtain, as any world change is.
        engine.LoadBetweenFrames(MarsScene.Name);
    }
}
