using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Run;

namespace Gubbo.Game.Meta;

/// <summary>
/// A button that plays a rewarded video: on the game-over panel it revives the hero (<see cref="tienda"/> true),
/// in the shop it pays <see cref="reward"/> coins (false). It listens to the advert service from its start to its
/// destruction, so a button met earlier in the scene still acts on a video another button showed: every
/// registered button acts on every finished video, each by its own mode.
/// </summary>
public sealed class ReviveAdd : Behaviour, IAdvertListener
{
    public const string ContinueButtonName = "ContinueBtn";
    public const string ShopButtonName = "ButtonShop";

    public PlayerPrefsManager? playerPrefs;
    public string? gameId;
    public Button? myButton;
    public string myPlacementId = AdvertPlacements.RewardedVideo;
    public bool tienda;
    public int reward = 50;
    public GameManager? manager;

    // The panel the started video hid, while the video plays; it comes back unless the scene reloads.
    private SceneObject? _hiddenPanel;

    private IAdvertService Adverts => Engine.Adverts;

    protected override void Start()
    {
        manager = Scene.FindComponent<GameManager>();
        playerPrefs ??= manager?.playerPrefsManager;
        gameId ??= AdvertStartup.GameId(Engine);
        myButton = SceneObject.RequireComponent<Button>();
        myButton.Interactable = Adverts.IsReady(myPlacementId);
        myButton.OnClick.Add(ShowRewardedVideo);
        Adverts.AddListener(this);
        AdvertStartup.Initialize(Engine, gameId);
    }

    protected override void OnDestroy() => Adverts.RemoveListener(this);

    public void ShowRewardedVideo() => Adverts.Show(myPlacementId);

    public void OnAdvertReady(string placementId)
    {
        if (placementId == myPlacementId && myButton != null) myButton.Interactable = true;
    }

    public void OnAdvertError(string message) { }

    public void OnAdvertStarted(string placementId)
    {
        var panel = Transform.Parent?.Parent?.SceneObject;
        if (panel == null || !panel.ActiveSelf) return;
        panel.SetActive(false);
        _hiddenPanel = panel;
    }

    public void OnAdvertFinished(string placementId, ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            BringPanelBack();
            return;
        }
        if (tienda)
        {
            ClickMe();
            return;
        }
        (manager ?? throw new InvalidOperationException($"'{Name}' found no run object")).GetCoinManager().AddReward(reward);
        BringPanelBack();
    }

    /// <summary>The revive: one speed step back, the run saved as it stood at death, and the same world again.</summary>
    public void ClickMe()
    {
        Log.Write("revive ads button");
        var prefs = playerPrefs ?? throw new InvalidOperationException($"'{Name}' has no settings writer");
        var mover = manager?.followFinger ?? throw new InvalidOperationException($"'{Name}' found no hero mover");
        mover.speedForce -= 1f;
        prefs.SaveSpeedForce(mover.speedForce);
        prefs.SaveVariablesBetweenWorlds();
        Engine.Scenes.Load(Scene.Name);
        GameManager.autoStart = true;
    }

    // A skipped or failed video pays nothing, but the player gets the panel back rather than an empty screen;
    // the button stays off until the service has the next video ready.
    private void BringPanelBack()
    {
        if (myButton != null) myButton.Interactable = Adverts.IsReady(myPlacementId);
        _hiddenPanel?.SetActive(true);
        _hiddenPanel = null;
    }
}
