using System.Globalization;
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Meta;

/// <summary>
/// The player's three missions, one per kind (slot = kind): read from the store when the scene starts, measured
/// live from the run's totals while a run is on, printed on the board's cards, and claimed there for coins with a
/// shrink-and-grow of the card, after which a new mission of the same kind takes the slot.
/// </summary>
public sealed class MissionManager : Behaviour, IMissionBoard
{
    /// <summary>The missions object's name; the hero's death switches it off by this name.</summary>
    public const string ObjectName = "MissionManager";

    public Mission[] currentMissions = [];
    public string lastMissions = "";
    public GameManager? manager;
    public FollowFinger? followFinger;
    public SceneObject?[] missionCartels = new SceneObject?[MissionsCodec.Slots];
    public float speedAnim = 4f;
    public bool activeAnim;
    public SceneObject? currentMission;
    public bool downScale = true;
    public string missionText = "";

    /// <summary>Progress is measured only while a run is on; the menus set it when the run starts.</summary>
    public bool bIsPlaying { get; set; }

    private bool _loaded;

    private GameManager Manager => manager ?? throw new InvalidOperationException($"'{Name}' has no run object wired");

    protected override void Awake()
    {
        if (manager != null) manager.missionManager ??= this;
    }

    protected override void Start() => EnsureLoaded();

    // The missions are read when the board starts; a save or reset asked before that (a quit during the first
    // frame, a board whose object starts switched off) reads them first, so the stored board is never overwritten
    // by an empty one.
    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        currentMissions = new Mission[MissionsCodec.Slots];
        lastMissions = Settings.GetString(SettingsKeys.LastMissions);
        string problem = "";
        if (lastMissions != "" && MissionsCodec.TryDecode(lastMissions, Random, out var stored, out problem))
        {
            currentMissions = stored;
        }
        else
        {
            // A value this game could not have written is treated as no value at all: the player starts afresh.
            if (lastMissions != "") Log.Warn($"Missions: the stored \"{SettingsKeys.LastMissions}\" is unreadable ({problem}); new missions are drawn");
            Log.Write("NO entro en if");
            for (int i = 0; i < currentMissions.Length; i++) currentMissions[i] = Mission.Draw((Mission.MissionType)i, Random);
            Manager.GetPlayerPrefs().SaveMissions();
        }
        for (int i = 0; i < currentMissions.Length; i++) PrintMission(i);
    }

    protected override void Update()
    {
        if (bIsPlaying)
        {
            currentMissions[0].SetAmount(CoinManager.coinsInGame);
            currentMissions[1].SetAmount(followFinger == null ? 0 : (int)followFinger.distance);
            currentMissions[2].SetAmount(followFinger == null ? 0 : (int)followFinger.jumpDistance);
        }
        if (activeAnim) StepClaimAnimation();
    }

    protected override void OnApplicationQuit() => ResetMissions();

    public string SaveMissions()
    {
        EnsureLoaded();
        return MissionsCodec.Encode(currentMissions);
    }

    /// <summary>Back to the main menu or quitting: the run's progress goes, a mission already done stays done.</summary>
    public void ResetMissions()
    {
        EnsureLoaded();
        foreach (var mission in currentMissions) mission.ResetMission();
        Manager.GetPlayerPrefs().SaveMissions();
    }

    /// <summary>The claim button of a card: its reward is paid halfway through the card's shrink-and-grow.</summary>
    public void ChangeMission(SceneObject card)
    {
        // A second claim while a card is still turning would leave that card stuck part-shrunk.
        if (activeAnim) return;
        currentMission = card;
        activeAnim = true;
    }

    private void StepClaimAnimation()
    {
        var card = currentMission!.Transform;
        var step = Vector3.One * (Time.DeltaTime * speedAnim);
        if (downScale)
        {
            card.LocalScale -= step;
            if (card.LocalScale.X <= 0f)
            {
                downScale = false;
                SettleClaim();
            }
        }
        else
        {
            card.LocalScale += step;
            if (card.LocalScale.X >= 1f)
            {
                // The last step overshoots by up to a frame's worth; the card comes to rest at its own size.
                card.LocalScale = Vector3.One;
                activeAnim = false;
                downScale = true;
            }
        }
    }

    private void SettleClaim()
    {
        for (int i = 0; i < missionCartels.Length; i++)
        {
            if (missionCartels[i] != currentMission) continue;
            Manager.GetCoinManager().AddReward(currentMissions[i].rewardAmount);
            currentMissions[i] = Mission.Draw((Mission.MissionType)i, Random);
            PrintMission(i);
        }
        Manager.GetPlayerPrefs().SaveMissions();
    }

    private void PrintMission(int slot)
    {
        var card = missionCartels.Length > slot ? missionCartels[slot] : null;
        if (card == null) return;
        var mission = currentMissions[slot];
        var reward = Child(card, MissionCard.RewardPrice).Transform.GetChild(0).SceneObject.RequireComponent<Text>();
        reward.Value = mission.rewardAmount.ToString(CultureInfo.InvariantCulture);
        missionText = MissionTexts.For(mission, LenguageUpdate.currentLenguage) ?? missionText;
        Child(card, MissionCard.MissionValue).RequireComponent<Text>().Value = missionText;
        Child(card, MissionCard.OnComplete).SetActive(!mission.bIsDone);
        Child(card, MissionCard.ClaimButton).SetActive(mission.bIsDone);
    }

    private static SceneObject Child(SceneObject card, string name) =>
        card.Transform.Find(name)?.SceneObject ?? throw new InvalidOperationException($"mission card '{card.Name}' has no child '{name}'");
}
