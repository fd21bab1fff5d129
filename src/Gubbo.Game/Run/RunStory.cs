using System.Globalization;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Run;

/// <summary>
/// The game-over panel's account of the run, written each time the panel opens: the score, the best (and whether
/// this run has just set it), the coins of the run, the portal pieces of this world and the distance run, and how
/// long the continue button's video lasts.
/// </summary>
public sealed class RunStory : Behaviour
{
    public GameManager? manager;
    [Wired] public Text score = null!, best = null!, coins = null!, pieces = null!, distance = null!, continueHint = null!;
    [Wired] public SceneObject newBestBadge = null!;

    protected override void OnEnable() => Tell();

    public void Tell()
    {
        float video = Engine.Adverts.RewardedVideoSeconds;
        continueHint.Value = video > 0 ? GameTexts.Format("over.videoSeconds", (int)MathF.Ceiling(video)) : GameTexts.Of("over.video");

        manager ??= Scene.FindComponent<GameManager>() ?? throw new InvalidOperationException("the game-over panel has no run object in its scene");
        var scores = manager.GetScoreManager();
        int run = (int)scores.score;
        // The stored best only moves when the player goes home, so a run that beat it shows its own score as the best.
        bool beaten = scores.score > scores.maxScore;
        score.Value = Number(run);
        best.Value = Number(beaten ? run : scores.maxScore);
        newBestBadge.SetActive(beaten);
        coins.Value = Number(CoinManager.coinsInGame);
        pieces.Value = $"{Number(manager.portalPieces)}/{Number(manager.cantPieces)}";
        var mover = manager.followFinger;
        float metres = mover != null && !mover.IsDestroyed ? mover.distance : Settings.GetFloat(SettingsKeys.Distance);
        distance.Value = GameTexts.Format("over.metres", (int)metres);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
