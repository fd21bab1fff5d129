/*
 * Turns the bytes of a replay into a Replay or throws ReplayError. Read(path) loads the file and
 * hands over to Read(bytes, name), which splits the lines, checks the header, looks for the
 * closing line, compares the digest and only then parses the frames. That order decides which
 * message the player sees: a foreign file is told apart from a damaged one, and no frame is parsed
 * before the digest has matched. The helpers pass a line as its start and length within the same
 * bytes. Property names and array layouts must stay in step with ReplayWriter.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Replays;

/// <summary>
/// Reads a replay and checks all of it before anything plays: its format and version, every line, the order of
/// the frames and the closing digest. Any fault throws <see cref="ReplayError"/> naming the file and the line.
/// </summary>
public static class ReplayReader
{
    /// <summary>
    /// Only loading the file can fail here, through I/O or access rights; the other overload does
    /// the checks and uses the path just as a name in its messages.
    /// </summary>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayError($"cannot read the replay {path}: {e.Message}");
        }
        return Read(bytes, path);
    }

    /// <summary>
    /// Lines are told apart by position: index 0 is the header, the last is the closing line, and
    /// those between are frames. A run without input has just the two.
    /// </summary>
    public static Replay Read(ReadOnlySpan<byte> bytes, string name)
    {
        var lines = Lines(bytes);
        if (lines.Count == 0) throw new ReplayError($"{name} is empty, not a replay");
        var start = Header(bytes, lines[0], name);
        // Asking for two lines keeps a header that happens to hold an "end" property from serving
        // as its own closing line.
        if (lines.Count < 2 || !IsClosing(bytes, lines[^1]))
            throw new ReplayError($"{name} is damaged: it stops before its closing line (the recording was cut short)");

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The + 1 takes in the newline, which the writer hashes too. It stays within the bytes
        // because a line with another after it does end in a newline.
        for (int i = 0; i < lines.Count - 1; i++) hash.AppendData(bytes.Slice(lines[i].Start, lines[i].Length + 1));
        var (end, report, digest) = Closing(bytes, lines[^1], name, lines.Count);
        // The comparison is ordinal, so the digest must be in lower-case hex, as the writer puts
        // it; a null digest is unequal too.
        if (!string.Equals(Convert.ToHexStringLower(hash.GetHashAndReset()), digest, StringComparison.Ordinal))
            throw new ReplayError($"{name} is damaged: its contents do not match the digest on its last line");

        var frames = new List<ReplayFrame>(lines.Count);
        // Starting at -1 lets frame 0 come first.
        long previous = -1;
        for (int i = 1; i < lines.Count - 1; i++)
        {
            var frame = Frame(bytes, lines[i], name, i + 1);
            // Frame numbers must rise strictly and stay below the frame count: with an end of 3,
            // frames 0 and 2 pass, while a second 0 or a frame 3 is refused. ReplayPlayback needs
            // this, as it compares only the next entry with its counter, and an entry behind the
            // counter would hold up those after it.
            if (frame.Frame <= previous || frame.Frame >= end)
                throw new ReplayError($"{name} is damaged at line {i + 1}: frame {frame.Frame} is out of order");
            previous = frame.Frame;
            frames.Add(frame);
        }
        return new Replay(start, frames, end, report);
    }

    /// <summary>
    /// Newlines are left out of the lengths: "a\nb" gives (0, 1) and (2, 1), while "a\n" gives only
    /// (0, 1), so a final newline adds no empty line. An empty line further up is kept with length
    /// 0 and fails when parsed.
    /// </summary>
    private static List<(int Start, int Length)> Lines(ReadOnlySpan<byte> bytes)
    {
        var lines = new List<(int, int)>();
        int from = 0;
        while (from < bytes.Length)
        {
            int n = bytes[from..].IndexOf((byte)'\n');
            // A last line without its newline is a write that never finished; the closing check refuses it.
            if (n < 0) n = bytes.Length - from;
            lines.Add((from, n));
            from += n + 1;
        }
        return lines;
    }

    private static ReplayStart Header(ReadOnlySpan<byte> bytes, (int Start, int Length) line, string name)
    {
        JsonElement root;
        try
        {
            root = Parse(bytes, line);
        }
        catch (JsonException)
        {
            throw new ReplayError($"{name} is not a Gubbo replay (its first line is not a replay header)");
        }
        // The kind tests come first because TryGetProperty throws on anything but an object, and
        // GetString on a number.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Replay.Format)
            throw new ReplayError($"{name} is not a Gubbo replay (its first line is not a replay header)");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v))
            throw new ReplayError($"{name} is damaged at line 1: the header has no format version");
        if (v != Replay.Version)
            throw new ReplayError($"{name} is a replay of format version {v}; this game plays version {Replay.Version} only");
        // The version is settled before the other fields are read, so a replay of another version
        // is reported as that and not as damaged. The lambda works on root because a span
        // parameter cannot be captured.
        return Checked(name, 1, () =>
        {
            var settings = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in root.GetProperty("settings").EnumerateObject())
            {
                // Each setting is an object with one property whose name gives the type, such as
                // {"i":1} for an int. Single throws on none or several, which Checked reports as
                // damage.
                var value = entry.Value.EnumerateObject().Single();
                // The cast on the string case makes the whole switch an object, so an int is boxed
                // as an int and not widened to float.
                settings[entry.Name] = value.Name switch
                {
                    "i" => value.Value.GetInt32(),
                    "f" => value.Value.GetSingle(),
                    "s" => (object)value.Value.GetString()!,
                    _ => throw new FormatException($"setting '{entry.Name}' has an unknown type '{value.Name}'"),
                };
            }
            var clock = DateTime.ParseExact(root.GetProperty("clock").GetString()!, "s", CultureInfo.InvariantCulture);
            return new ReplayStart(root.GetProperty("seed").GetInt32(), NonEmpty(root, "scene"), NonEmpty(root, "language"), clock, settings);
        });
    }

    /// <summary>
    /// A line that reaches the end of the bytes has no newline and is refused unread.
    /// TryGetProperty throws InvalidOperationException when the line is valid JSON but no object,
    /// and that also counts as not closing.
    /// </summary>
    private static bool IsClosing(ReadOnlySpan<byte> bytes, (int Start, int Length) line)
    {
        if (line.Start + line.Length >= bytes.Length) return false;
        try
        {
            return Parse(bytes, line).TryGetProperty("end", out _);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// IsClosing has already parsed this line, so Parse needs no catch here. An end of 0 is
    /// accepted, and then no frame line can pass the order check.
    /// </summary>
    private static (long End, string Report, string Digest) Closing(ReadOnlySpan<byte> bytes, (int Start, int Length) line, string name, int number)
    {
        var root = Parse(bytes, line);
        return Checked(name, number, () =>
        {
            long end = root.GetProperty("end").GetInt64();
            if (end < 0) throw new FormatException("the frame count is negative");
            return (end, root.GetProperty("report").GetString()!, root.GetProperty("sha256").GetString()!);
        });
    }

    private static ReplayFrame Frame(ReadOnlySpan<byte> bytes, (int Start, int Length) line, string name, int number)
    {
        JsonElement root;
        try
        {
            root = Parse(bytes, line);
        }
        catch (JsonException e)
        {
            throw new ReplayError($"{name} is damaged at line {number}: {e.Message}");
        }
        return Checked(name, number, () =>
        {
            var touches = new List<Touch>();
            foreach (var t in root.GetProperty("t").EnumerateArray())
            {
                var v = t.EnumerateArray().ToArray();
                if (v.Length != 6) throw new FormatException("a touch needs six numbers");
                int phase = v[5].GetInt32();
                // A cast to an enum accepts any int, so the phase has to be checked by hand.
                if (!Enum.IsDefined((TouchPhase)phase)) throw new FormatException($"touch phase {phase} does not exist");
                touches.Add(new Touch(v[0].GetInt32(), new Vector2(v[1].GetSingle(), v[2].GetSingle()),
                    new Vector2(v[3].GetSingle(), v[4].GetSingle()), (TouchPhase)phase));
            }
            var p = root.GetProperty("p").EnumerateArray().ToArray();
            if (p.Length != 2) throw new FormatException("the pointer needs two numbers");
            // ToList runs the query here, within Checked, so a null click name is still reported
            // with its line.
            var clicks = root.GetProperty("c").EnumerateArray().Select(c => c.GetString() ?? throw new FormatException("a click has no name")).ToList();
            return new ReplayFrame(root.GetProperty("f").GetInt64(), touches, new Vector2(p[0].GetSingle(), p[1].GetSingle()),
                root.GetProperty("down").GetBoolean(), root.GetProperty("up").GetBoolean(), root.GetProperty("held").GetBoolean(), clicks);
        });
    }

    private static JsonElement Parse(ReadOnlySpan<byte> bytes, (int Start, int Length) line)
    {
        var reader = new Utf8JsonReader(bytes.Slice(line.Start, line.Length));
        return JsonElement.ParseValue(ref reader);
    }

    private static string NonEmpty(JsonElement root, string property)
    {
        string? text = root.GetProperty(property).GetString();
        return string.IsNullOrEmpty(text) ? throw new FormatException($"'{property}' is empty") : text;
    }

    // A missing property, a value of the wrong kind or out of range all mean the same thing to the player.
    private static T Checked<T>(string name, int line, Func<T> read)
    {
        try
        {
            // The delegate has to finish its work in this call; a lazy query returned from it
            // would throw outside the catch.
            return read();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or JsonException or OverflowException)
        {
            throw new ReplayError($"{name} is damaged at line {line}: {e.Message}");
        }
    }
}
