using Gubbo.Engine.Platform;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Run;

/// <summary>
/// Switching a sound object on honours the player's stored switch at that moment: a player who turned sound off
/// hears nothing, not even the seconds before the menus' periodic check switches it off again.
/// </summary>
public static class SoundSwitches
{
    /// <summary>True when the stored switch says off. An absent key is not a choice the player made.</summary>
    public static bool StoredOff(ISettingsStore settings, string key) => settings.HasKey(key) && settings.GetInt(key) == 0;

    public static void SwitchOn(ISettingsStore settings, string key, SceneObject? sound)
    {
        if (sound != null && !StoredOff(settings, key)) sound.SetActive(true);
    }
}
