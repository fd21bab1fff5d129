using System.Globalization;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Run;

/// <summary>Writes the wallet, run coins, best and running score into the texts of the menus and the HUD.</summary>
public sealed class UIManagerPlayer : Behaviour
{
    public Text? coins;
    public Text? shopCoins;
    public Text? missionCoins;
    public Text? coinsInGame;
    public Text? maxScoreTxt;
    public Text? currentScoreTxt;
    [Wired] public GameManager manager = null!;
    [Wired] public SceneObject newRecordGameObject = null!;

    // The score text changes five times a second; formatting only then keeps the frame free of garbage.
    private int _shownScore = -1;
    private int _shownMax = -1;

    protected override void Start()
    {
        UpdateCoinsInGame();
        UpdateTotalCoins();
        UpdateMaxScore();
    }

    public void UpdateCoinsInGame()
    {
        if (coinsInGame != null) coinsInGame.Value = Decimal(CoinManager.coinsInGame);
    }

    /// <summary>Main menu, shop and missions board, in that order; a scene that lacks one of them shows none after it.</summary>
    public void UpdateTotalCoins()
    {
        string text = Decimal(manager.GetCoinManager().actualCoin);
        foreach (var target in (ReadOnlySpan<Text?>)[coins, shopCoins, missionCoins])
        {
            if (target == null) return;
            target.Value = text;
        }
    }

    public void UpdateMaxScore()
    {
        var score = manager.GetScoreManager();
        if (maxScoreTxt == null) return;
        _shownMax = score.maxScore;
        maxScoreTxt.Value = Decimal(score.maxScore);
    }

    public void UpdateScoreText()
    {
        var score = manager.GetScoreManager();
        if (score.maxScore != _shownMax) UpdateMaxScore();
        int current = (int)MathF.Truncate(score.score);
        if (currentScoreTxt == null || current == _shownScore) return;
        _shownScore = current;
        currentScoreTxt.Value = SixDigits(current);
    }

    /// <summary>The HUD's running score, always at least six digits wide.</summary>
    public static string SixDigits(int score) => score.ToString("D6", CultureInfo.InvariantCulture);

    public void NewRecord() => newRecordGameObject.SetActive(true);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
