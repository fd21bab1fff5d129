namespace Gubbo.Engine.Platform;

/// <summary>
/// A store that can hold writes back for a while (a demo that must leave no trace): while held, reads see the
/// held writes, nothing reaches the store beneath and a commit commits nothing; dropping them leaves the store
/// beneath exactly as it was. Not held, every call goes straight through.
/// </summary>
public sealed class SandboxSettingsStore(ISettingsStore inner) : ISettingsStore
{
    private Dictionary<string, object>? _held;
    private HashSet<string>? _deleted;

    public bool IsHolding => _held != null;

    /// <summary>From now on writes are held back.</summary>
    public void Hold()
    {
        _held = new Dictionary<string, object>(StringComparer.Ordinal);
        _deleted = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>Forgets every held write; reads see the store beneath again.</summary>
    public void Drop()
    {
        _held = null;
        _deleted = null;
    }

    public int GetInt(string key, int fallback = 0) => Read(key, fallback, inner.GetInt);
    public float GetFloat(string key, float fallback = 0f) => Read(key, fallback, inner.GetFloat);
    public string GetString(string key, string fallback = "") => Read(key, fallback, inner.GetString);

    public void SetInt(string key, int value) => Write(key, value, inner.SetInt);
    public void SetFloat(string key, float value) => Write(key, value, inner.SetFloat);
    public void SetString(string key, string value) => Write(key, value ?? "", inner.SetString);

    public bool HasKey(string key) =>
        _held == null ? inner.HasKey(key) : !_deleted!.Contains(key) && (_held.ContainsKey(key) || inner.HasKey(key));

    public void DeleteKey(string key)
    {
        if (_held == null)
        {
            inner.DeleteKey(key);
            return;
        }
        _held.Remove(key);
        _deleted!.Add(key);
    }

    public void Commit()
    {
        if (_held == null) inner.Commit();
    }

    private T Read<T>(string key, T fallback, Func<string, T, T> beneath)
    {
        if (_held == null) return beneath(key, fallback);
        if (_held.TryGetValue(key, out var v)) return v is T t ? t : fallback;
        return _deleted!.Contains(key) ? fallback : beneath(key, fallback);
    }

    private void Write<T>(string key, T value, Action<string, T> beneath) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_held == null)
        {
            beneath(key, value);
            return;
        }
        _held[key] = value;
        _deleted!.Remove(key);
    }
}
