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
        coinsInGame = Saturated(coinsInGame, scoreToAdd);
        actualCoin = Saturated(actualCoin, scoreToAdd);
        manager.GetPlayerPrefs().SaveCoins();
        manager.GetUIManager().UpdateCoinsInGame();
    }

    public void LessCoin(int amount)
    {
        actualCoin = Saturated(actualCoin, -(long)amount);
        manager.GetUIManager().UpdateTotalCoins();
        manager.GetPlayerPrefs().SaveCoins();
    }

    public void AddReward(int reward)
    {
        actualCoin = Saturated(actualCoin, reward);
        manager.GetPlayerPrefs().SaveCoins();
        manager.GetUIManager().UpdateTotalCoins();
    }

    public void AddCoinInGame(int amount) => coinsInGame = Saturated(coinsInGame, amount);

    public void SetCoinInGame(int amount) => coinsInGame = amount;

    public int GetCoinInGame() => coinsInGame;

    // Coin counts never wrap and never go below zero, whatever a hand-edited mission pays or a price asks.
    private static int Saturated(int coins, long change) => (int)Math.Clamp(coins + change, 0, int.MaxValue);
}
