using Gubbo.Engine.Platform;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Desktop.App;

/// <summary>What the window tells the player, once, when the saves were restored, lost or cannot be kept.</summary>
public static class SaveNotice
{
    /// <summary>The notice in the player's language (0 English, 1 Spanish), or null when all is well.</summary>
    public static string? Text(SettingsRecovery recovery, bool cannotSave, int language)
    {
        if (cannotSave) return GameTexts.Of("save.cannotSave", language);
        return recovery switch
        {
            SettingsRecovery.FromBackup => GameTexts.Of("save.fromBackup", language),
            SettingsRecovery.Lost => GameTexts.Of("save.lost", language),
            _ => null,
        };
    }
}
