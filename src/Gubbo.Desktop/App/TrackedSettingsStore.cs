/*
 * Forwards reads and writes straight to the wrapped store, and a write or delete that returns also
 * raises a flag. CommitIfDirty reaches the inner Commit only while that flag is up, so calling it
 * repeatedly costs one test when nothing was written.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Desktop.App;

/// <summary>Wraps the real store and remembers whether anything changed since the last commit, so the loop can commit cheaply.</summary>
public sealed class TrackedSettingsStore(ISettingsStore inner) : ISettingsStore
{
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0f) => inner.GetFloat(key, fallback);
    public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);
    public bool HasKey(string key) => inner.HasKey(key);

    /// <summary>
    /// Values are not compared, so writing the one already stored marks the store dirty too.
    /// </summary>
    public void SetInt(string key, int value) { inner.SetInt(key, value); IsDirty = true; }
    public void SetFloat(string key, float value) { inner.SetFloat(key, value); IsDirty = true; }
    public void SetString(string key, string value) { inner.SetString(key, value); IsDirty = true; }
    public void DeleteKey(string key) { inner.DeleteKey(key); IsDirty = true; }

    public void Commit()
    {
        // The flag drops only once the inner commit has returned: if it throws, the next
        // CommitIfDirty tries again.
        inner.Commit();
        IsDirty = false;
    }

    public void CommitIfDirty()
    {
        if (IsDirty) Commit();
    }
}
