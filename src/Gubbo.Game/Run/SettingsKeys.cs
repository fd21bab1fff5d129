namespace Gubbo.Game.Run;

/// <summary>
/// Every key the game keeps in the settings store. The names are the saved data's format: a renamed key loses
/// every player's wallet or best score, so they never change.
/// </summary>
public static class SettingsKeys
{
    public const string Coins = "Coins";
    public const string CoinsInGame = "CoinsInGame";
    public const string Score = "Score";
    public const string TemporaryScore = "temporaryScore";
    public const string Distance = "Distance";
    public const string JumpDistance = "JumpDistance";
    public const string SpeedForce = "speedForce";
    public const string LastMissions = "lastMissions";
    public const string TotalSkins = "TotalSkins";
    public const string Skin = "Skin";
    public const string SaveMusic = "SaveMusic";
    public const string SaveSounds = "SaveSounds";
    public const string SaveNotifications = "SaveNotifications";
    public const string SetLenguageChange = "SetLenguageChange";
    public const string Complete = "Complete";
    public const string LevelTutorial = "LevelTutorial";
    public const string LevelsComplete = "LevelsComplete";
    public const string LastSavedHour = "LastSavedHour";
    public const string LastDay = "LastDay";
    public const string LastMonth = "LastMonth";
    public const string LastYear = "LastYear";
}
