using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>What the window tells the player, once, when the saves were restored, lost or cannot be kept.</summary>
public static class SaveNotice
{
    /// <summary>The notice in the player's language (0 English, 1 Spanish), or null when all is well.</summary>
    public static string? Text(SettingsRecovery recovery, bool cannotSave, int language)
    {
        bool es = language == 1;
        if (cannotSave)
            return es ? "No se puede guardar el progreso: la carpeta de datos no se puede usar."
                : "Progress cannot be saved: the save folder cannot be used.";
        return recovery switch
        {
            SettingsRecovery.FromBackup => es ? "Tus datos guardados estaban dañados: se recuperó la copia anterior."
                : "Your saves could not be read: the previous backup was restored.",
            SettingsRecovery.Lost => es ? "Tus datos guardados no se pudieron leer: la partida empieza de cero."
                : "Your saves could not be read: the game starts afresh.",
            _ => null,
        };
    }
}
