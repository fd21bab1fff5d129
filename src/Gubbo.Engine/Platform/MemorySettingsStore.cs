namespace Gubbo.Engine.Platform;

/// <summary>A settings store held in memory only; the base of the file-backed store and handy in tests.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public MemorySettingsStore(ILog? log = null) => Log = log;

    /// <summary>True when a value changed since the last <see cref="Commit"/>, so a commit would write something.</summary>
    public bool IsDirty { get; protected set; }

    protected ILog? Log { get; }

    public int GetInt(string key, int fallback = 0) => Read(key, fallback);
    /// <summary>A stored NaN or infinity is no distance or speed the game can use: it is logged and read as absent.</summary>
    public float GetFloat(string key, float fallback = 0f)
    {
        float f = Read(key, fallback);
        if (float.IsFinite(f) || !Values.ContainsKey(key)) return f;
        Log?.Warn($"Settings: '{key}' holds {f.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a usable number; read as absent");
        return fallback;
    }
    public string GetString(string key, string fallback = "") => Read(key, fallback);

    public void SetInt(string key, int value) => Write(key, value);
    public void SetFloat(string key, float value) => Write(key, value);
    public void SetString(string key, string value) => Write(key, value ?? "");

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) IsDirty = true;
    }

    public virtual void Commit() => IsDirty = false;

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && Same(old, value)) return;
        Values[key] = value;
        IsDirty = true;
    }

    // Floats by their bits: -0 and 0 are different values to store, and a NaN is the same NaN.
    private static bool Same(object a, object b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        _ => a.Equals(b),
    };

    private T Read<T>(string key, T fallback)
    {
        if (!Values.TryGetValue(key, out var v)) return fallback;
        if (v is T t) return t;
        Log?.Warn($"Settings: '{key}' holds a {TypeName(v)}, not a {TypeName(fallback!)}; read as absent");
        return fallback;
    }

    protected static string TypeName(object v) => v switch { int => "int", float => "float", string => "string", _ => v.GetType().Name };
}
