using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>The running score, growing with scaled time while the run is on, and the best score.</summary>
public sealed class ScoreManager : Behaviour
{
    public float score;
    public int maxScore;
    public float temporaryScore;
    public int multiplierScore = 5;
    public bool activateScore;
    [Wired] public GameManager manager = null!;
    public bool newRecord;

    protected override void Awake()
    {
        maxScore = Settings.GetInt(SettingsKeys.Score);
        int carried = Settings.GetInt(SettingsKeys.TemporaryScore);
        score = carried;
        // A carried score that reaches the best beat it earlier in this run (a death stores it as the best at
        // once, so a revived run carries exactly the best): the record was announced then.
        if (carried != 0 && carried >= maxScore) newRecord = true;
    }

    protected override void Update() => UpdateScore();

    public void UpdateScore()
    {
        if (!activateScore) return;
        score += Time.DeltaTime * multiplierScore;
        temporaryScore = score;
        var ui = manager.GetUIManager();
        ui.UpdateScoreText();
        if (score > maxScore && !newRecord)
        {
            ui.NewRecord();
            newRecord = true;
        }
    }

    public void UpdateMaxScore()
    {
        if (score <= maxScore) return;
        maxScore = (int)MathF.Truncate(score);
        manager.GetPlayerPrefs().SaveMaxScore();
    }
}
