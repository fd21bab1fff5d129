using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>The wallet (saved on every change) and the coins of the run in progress.</summary>
public sealed class CoinManager : Behaviour
{
    /// <summary>Coins of the run in progress; shared across scene loads and re-read from the store at each scene start.</summary>
    public static int coinsInGame;

    public int actualCoin;
    [Wired] public GameManager manager = null!;

    protected override void Awake()
    {
        actualCoin = Settings.GetInt(SettingsKeys.Coins);
        coinsInGame = Settings.GetInt(SettingsKeys.CoinsInGame);
        manager.GetUIManager().UpdateTotalCoins();
    }

    public void AddCoin(int scoreToAdd)
    {
        coinsInGame += scoreToAdd;
        actualCoin += scoreToAdd;
        manager.GetPlayerPrefs().SaveCoins();
        manager.GetUIManager().UpdateCoinsInGame();
    }

    public void LessCoin(int amount)
    {
        actualCoin -= amount;
        manager.GetUIManager().UpdateTotalCoins();
        manager.GetPlayerPrefs().SaveCoins();
    }

    public void AddReward(int reward)
    {
        actualCoin += reward;
        manager.GetPlayerPrefs().SaveCoins();
        manager.GetUIManager().UpdateTotalCoins();
    }

    public void AddCoinInGame(int amount) => coinsInGame += amount;

    public void SetCoinInGame(int amount) => coinsInGame = amount;

    public int GetCoinInGame() => coinsInGame;
}
