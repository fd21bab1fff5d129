using System.Text.Json;

namespace Gubbo.Engine.Platform;

/// <summary>
/// The settings file: <c>{"format": 1, "values": {"Coins": {"int": 120}, "speedForce": {"float": 5.5}}}</c>.
/// Each value names its type, so an int never comes back as a float. Floats are written in their shortest
/// round-trip form, and NaN or the infinities as the strings "NaN", "Infinity" and "-Infinity" (kept as they
/// were written, though the store reads them as absent).
/// </summary>
internal static class SettingsFileFormat
{
    public const int Version = 1;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (values[key])
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f when float.IsFinite(f): w.WriteNumber("float", f); break;
                    case float f: w.WriteString("float", f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    case string s: w.WriteString("string", s); break;
                    case var other: throw new InvalidOperationException($"settings key '{key}' holds a {other.GetType().Name}");
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A file that is not this format at all throws <see cref="FormatException"/>; a single
    /// entry that cannot be read is reported through <paramref name="skipped"/> and left out.
    /// </summary>
    public static Dictionary<string, object> Decode(byte[] bytes, Action<string, string> skipped)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark; the JSON reader does not take one.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { throw new FormatException($"not valid JSON: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("no \"values\" object at the top");
            var result = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (TryDecode(entry.Value, out var value, out string why)) result[entry.Name] = value;
                else skipped(entry.Name, why);
            }
            return result;
        }
    }

    private static bool TryDecode(JsonElement e, out object value, out string why)
    {
        value = null!;
        why = "";
        if (e.ValueKind != JsonValueKind.Object)
        {
            why = $"a {e.ValueKind} where a typed value belongs";
            return false;
        }
        var props = e.EnumerateObject().ToList();
        if (props.Count != 1)
        {
            why = $"{props.Count} entries where one typed value belongs";
            return false;
        }
        var (type, v) = (props[0].Name, props[0].Value);
        switch (type)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = i;
                return true;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                value = f;
                return true;
            case "float" when v.ValueKind == JsonValueKind.String && NonFinite(v.GetString()) is float special:
                value = special;
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = v.GetString()!;
                return true;
            case "int" or "float" or "string":
                why = $"{v.GetRawText()} is not a valid {type}";
                return false;
            default:
                why = $"unknown type '{type}'";
                return false;
        }
    }

    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
