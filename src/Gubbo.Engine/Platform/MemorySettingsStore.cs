namespace Gubbo.Engine.Platform;

/// <summary>A settings store held in memory only; the base of the file-backed store and handy in tests.</summary>
public class MemorySettingsStore(ILog? log = null) : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public int GetInt(string key, int fallback = 0) => Read(key, fallback);
    public float GetFloat(string key, float fallback = 0f) => Read(key, fallback);
    public string GetString(string key, string fallback = "") => Read(key, fallback);

    public void SetInt(string key, int value) => Values[key] = value;
    public void SetFloat(string key, float value) => Values[key] = value;
    public void SetString(string key, string value) => Values[key] = value ?? "";

    public bool HasKey(string key) => Values.ContainsKey(key);
    public void DeleteKey(string key) => Values.Remove(key);

    public virtual void Commit() { }

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    private T Read<T>(string key, T fallback)
    {
        if (!Values.TryGetValue(key, out var v)) return fallback;
        if (v is T t) return t;
        log?.Write($"Settings: '{key}' holds a {TypeName(v)}, not a {TypeName(fallback!)}; read as absent");
        return fallback;
    }

    private static string TypeName(object v) => v switch { int => "int", float => "float", string => "string", _ => v.GetType().Name };
}
