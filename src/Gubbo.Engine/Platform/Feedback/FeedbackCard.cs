using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// The card a report becomes on the tracker: titled with the report's title, its description the report text
/// under a "Summary" heading, filed in the list named after the category. It also says when, on which build and
/// system, and where in the game the player was. Never anything secret: the service's key and token travel
/// only in the request's headers.
/// </summary>
public sealed record FeedbackCard(string Title, string Description, string List, DateTime Time, string Version, string World, int? Seed, string Os)
{
    public static FeedbackCard For(FeedbackReport report, DateTime utcTime, string version, string os) =>
        new(report.Title, DescriptionOf(report.Text), report.Category.ToString(), utcTime, version, report.World, report.Seed, os);

    public static string DescriptionOf(string text) => "**Summary:** \n" + text + "\n\n";

    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // Accents and the like stay readable in the file; the JSON is still escaped where it must be.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("title", Title);
            w.WriteString("description", Description);
            w.WriteString("list", List);
            w.WriteString("time", Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            w.WriteString("version", Version);
            w.WriteString("world", World);
            if (Seed is int seed) w.WriteNumber("seed", seed);
            else w.WriteNull("seed");
            w.WriteString("os", Os);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
