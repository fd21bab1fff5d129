using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>The game's writer of profile and run carry-over keys; reached through the run object.</summary>
public sealed class PlayerPrefsManager : Behaviour
{
    public GameManager? manager;

    private GameManager Manager => manager ?? throw new InvalidOperationException($"'{Name}' has no run object wired");

    public void SaveCoins() => Settings.SetInt(SettingsKeys.Coins, Manager.GetCoinManager().actualCoin);

    public void SaveMaxScore() => Settings.SetInt(SettingsKeys.Score, Manager.GetScoreManager().maxScore);

    public void SaveCurrentSkin(int selectedSkin) => Settings.SetInt(SettingsKeys.Skin, selectedSkin);

    public void SaveTotalSkins() => Settings.SetString(SettingsKeys.TotalSkins, Manager.GetSkinManager().totalSkinsString);

    /// <summary>Stores the board's slots; a scene without a missions board has nothing to store.</summary>
    public void SaveMissions()
    {
        var board = Manager.missionManager;
        if (board != null) Settings.SetString(SettingsKeys.LastMissions, board.SaveMissions());
    }

    public void SaveSpeedForce(float speedForce) => Settings.SetFloat(SettingsKeys.SpeedForce, speedForce);

    public void SaveValuesMenu(string saveKey, int value) => Settings.SetInt(saveKey, value);

    /// <summary>
    /// The values of the run in progress that the next scene reads back. A step that fails (the tutorial hero has
    /// no mover) ends the save there: what was written stays, the rest is skipped, and the world change goes on.
    /// </summary>
    public void SaveVariablesBetweenWorlds()
    {
        if (manager == null) return;
        try
        {
            Settings.SetInt(SettingsKeys.CoinsInGame, CoinManager.coinsInGame);
            var mover = manager.followFinger ?? throw new InvalidOperationException($"'{manager.Name}' has no FollowFinger");
            Settings.SetFloat(SettingsKeys.Distance, mover.distance);
            Settings.SetFloat(SettingsKeys.JumpDistance, mover.jumpDistance);
            SaveMissions();
            Settings.SetInt(SettingsKeys.TemporaryScore, (int)MathF.Truncate(manager.GetScoreManager().temporaryScore));
        }
        catch (Exception e)
        {
            Log.Warn(e.Message);
        }
    }

    public void ResetVariablesInGame()
    {
        Settings.SetInt(SettingsKeys.CoinsInGame, 0);
        Settings.SetFloat(SettingsKeys.Distance, 0f);
        Settings.SetFloat(SettingsKeys.JumpDistance, 0f);
        Settings.SetInt(SettingsKeys.TemporaryScore, 0);
    }

    /// <summary>When the last advert ran, from the device clock; kept for the record, nothing reads it.</summary>
    public void SaveLastTimeAds()
    {
        var now = Engine.Device.LocalNow;
        // The hour from 23:00 keeps the minute alone: that is the format already on players' devices.
        Settings.SetInt(SettingsKeys.LastSavedHour, now.Hour == 23 ? now.Minute : now.Hour * 60 + now.Minute);
        Settings.SetInt(SettingsKeys.LastDay, now.Day);
        Settings.SetInt(SettingsKeys.LastMonth, now.Month);
        Settings.SetInt(SettingsKeys.LastYear, now.Year);
    }
}
