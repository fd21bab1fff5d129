/*
 * Builds each line in one reused buffer, adds it to a running SHA-256 and writes it to the stream.
 * The constructor writes the header at once, Write then adds frames in the order it is called, and
 * Finish closes the file with the digest of what came before. Finish must come once, after the
 * last Write, since taking the digest resets the hash. ReplayReader reads the same property names
 * and array orders, so a change here needs one there.
 */
using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Gubbo.Game.Replays;

/// <summary>
/// Writes a replay as JSON lines: a header with the start, one line per frame that carries input, and a closing
/// line with the frame count, the run's report and a SHA-256 of every line before it, so that a file cut short or
/// changed by a single byte is refused as a whole.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    private readonly Stream _file;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly ArrayBufferWriter<byte> _line = new();

    public ReplayWriter(Stream file, ReplayStart start)
    {
        _file = file;
        WriteLine(json =>
        {
            json.WriteString("format", Replay.Format);
            json.WriteNumber("version", Replay.Version);
            json.WriteNumber("seed", start.Seed);
            json.WriteString("scene", start.Scene);
            json.WriteString("language", start.Language);
            json.WriteString("clock", start.Clock.ToString("s", CultureInfo.InvariantCulture));
            json.WriteStartObject("settings");
            // Sorting by ordinal key makes equal settings give equal bytes, whatever order the
            // dictionary yields.
            foreach (var (key, value) in start.Settings.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                // The property name keeps the type, which a bare number would lose: 1 could be an
                // int or a float.
                switch (value)
                {
                    case int i: json.WriteNumber("i", i); break;
                    case float f: json.WriteNumber("f", f); break;
                    case string s: json.WriteString("s", s); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }, hashed: true);
    }

    public void Write(ReplayFrame frame) => WriteLine(json =>
    {
        json.WriteNumber("f", frame.Frame);
        json.WriteStartArray("t");
        // The reader takes these six numbers by position: finger, position X and Y, delta X and Y,
        // phase.
        foreach (var t in frame.Touches)
        {
            json.WriteStartArray();
            json.WriteNumberValue(t.FingerId);
            json.WriteNumberValue(t.Position.X);
            json.WriteNumberValue(t.Position.Y);
            json.WriteNumberValue(t.DeltaPosition.X);
            json.WriteNumberValue(t.DeltaPosition.Y);
            json.WriteNumberValue((int)t.Phase);
            json.WriteEndArray();
        }
        json.WriteEndArray();
        json.WriteStartArray("p");
        json.WriteNumberValue(frame.Pointer.X);
        json.WriteNumberValue(frame.Pointer.Y);
        json.WriteEndArray();
        json.WriteBoolean("down", frame.Pressed);
        json.WriteBoolean("up", frame.Released);
        json.WriteBoolean("held", frame.Held);
        json.WriteStartArray("c");
        foreach (var c in frame.Clicks) json.WriteStringValue(c);
        json.WriteEndArray();
    }, hashed: true);

    /// <summary>The closing line; a file without one is a recording that never finished.</summary>
    public void Finish(long frames, string report)
    {
        // The digest is taken before the closing line is built, as that line has to contain it;
        // hashed is false for the same reason.
        string digest = Convert.ToHexStringLower(_hash.GetHashAndReset());
        WriteLine(json =>
        {
            json.WriteNumber("end", frames);
            json.WriteString("report", report);
            json.WriteString("sha256", digest);
        }, hashed: false);
        _file.Flush();
    }

    /// <summary>
    /// Closes the stream handed to the constructor, so the writer owns it. Disposing without Finish
    /// leaves a file with no closing line, which the reader refuses.
    /// </summary>
    public void Dispose()
    {
        _hash.Dispose();
        _file.Dispose();
    }

    /// <summary>
    /// The JSON writer does not indent and escapes line breaks within strings, so a report of
    /// several lines still fills just one line of the file.
    /// </summary>
    private void WriteLine(Action<Utf8JsonWriter> body, bool hashed)
    {
        _line.Clear();
        // The writer must be disposed before the newline is added, because that is what flushes
        // its last bytes into the buffer.
        using (var json = new Utf8JsonWriter(_line))
        {
            json.WriteStartObject();
            body(json);
            json.WriteEndObject();
        }
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        var bytes = _line.WrittenSpan;
        // The newline is part of the hash; the reader counts it in as well, and the digests would
        // differ if only one side did.
        if (hashed) _hash.AppendData(bytes);
        _file.Write(bytes);
    }
}
