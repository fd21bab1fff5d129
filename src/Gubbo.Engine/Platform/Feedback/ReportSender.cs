using System.Globalization;
using System.Net.Http.Headers;

namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// Posts one report folder to the endpoint as multipart/form-data: "card" (the card's JSON as written in the
/// folder), and "screenshot" and "log" when the folder has them. Any 2xx answer means the service took it.
/// </summary>
public sealed class ReportSender(ReportEndpoint endpoint, TimeSpan timeout) : IDisposable
{
    private readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Sends; returns "" when the service took it, otherwise why not (without secrets).</summary>
    public async Task<string> SendAsync(string folder)
    {
        using var form = new MultipartFormDataContent();
        form.Add(Part(folder, ReportOutbox.CardFile, "application/json")!, "card", ReportOutbox.CardFile);
        if (Part(folder, ReportOutbox.ScreenshotFile, "image/png") is { } png) form.Add(png, "screenshot", ReportOutbox.ScreenshotFile);
        if (Part(folder, ReportOutbox.LogFile, "text/plain; charset=utf-8") is { } log) form.Add(log, "log", ReportOutbox.LogFile);

        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint.Address) { Content = form };
        if (endpoint.Key.Length > 0) request.Headers.TryAddWithoutValidation("X-Api-Key", endpoint.Key);
        if (endpoint.Token.Length > 0) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", endpoint.Token);

        using var cut = new CancellationTokenSource(timeout);
        try
        {
            using var answer = await _http.SendAsync(request, cut.Token).ConfigureAwait(false);
            return answer.IsSuccessStatusCode ? "" : $"{endpoint.Host} answered {(int)answer.StatusCode} {answer.ReasonPhrase}";
        }
        catch (OperationCanceledException)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{endpoint.Host} did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return $"could not reach {endpoint.Host} ({e.HttpRequestError})";
        }
    }

    private static ByteArrayContent? Part(string folder, string file, string type)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) return null;
        var content = new ByteArrayContent(File.ReadAllBytes(path));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        return content;
    }

    public void Dispose() => _http.Dispose();
}
