namespace Gubbo.Engine.Platform;

/// <summary>How the settings file fared when the game started; anything but <see cref="None"/> is worth telling the player.</summary>
public enum SettingsRecovery
{
    /// <summary>The file was read, or there was none yet.</summary>
    None,

    /// <summary>The file could not be used; the values come from the backup of the save before it.</summary>
    FromBackup,

    /// <summary>Neither the file nor its backup could be read; the game started empty (the files were kept).</summary>
    Lost,
}
