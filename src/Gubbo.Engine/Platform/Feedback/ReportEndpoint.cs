namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// Where reports are posted, with the service's key and token. The key and token go in request headers only;
/// they are never logged, written to a report or shown. Plain http is accepted for this machine alone, since
/// anywhere else it would carry the token in the clear.
/// </summary>
public sealed class ReportEndpoint
{
    public const string EnvironmentVariable = "GUBBO_REPORT_ENDPOINT";
    public const string EndpointKey = "ReportEndpoint";
    public const string ServiceKeyKey = "ReportKey";
    public const string TokenKey = "ReportToken";

    private ReportEndpoint(Uri address, string key, string token)
    {
        Address = address;
        Key = key;
        Token = token;
    }

    public Uri Address { get; }
    public string Key { get; }
    public string Token { get; }

    /// <summary>The address without path, query or user part: safe to log.</summary>
    public string Host => $"{Address.Scheme}://{Address.Host}:{Address.Port}";

    /// <summary>
    /// The endpoint from the environment variable, else the stored setting; null when neither names one. An
    /// address that cannot be used comes back null with the reason (which never repeats the address: it may hold
    /// a secret of its own).
    /// </summary>
    public static ReportEndpoint? From(ISettingsStore settings, Func<string, string?> environment, out string problem)
    {
        problem = "";
        string? text = environment(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(text)) text = settings.GetString(EndpointKey);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            problem = "the report endpoint is not an http(s) address; reports stay in the outbox";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            problem = $"the report endpoint {uri.Scheme}://{uri.Host} is plain http off this machine; use https. Reports stay in the outbox";
            return null;
        }
        return new ReportEndpoint(uri, settings.GetString(ServiceKeyKey), settings.GetString(TokenKey));
    }

    public override string ToString() => Host;
}
