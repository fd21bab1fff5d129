/*
 * Checks which address ReportEndpoint.From settles on: an environment value wins over the stored
 * setting, neither of them gives no endpoint and no problem, and an unusable address gives no
 * endpoint but a reason.
 */
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;

namespace Gubbo.Engine.Tests.Platform.Feedback;

public class ReportEndpointTests
{
    [Theory]
    [InlineData("https://reports.example/cards", null, "https://reports.example/cards", "")]
    [InlineData("https://reports.example/cards", "http://127.0.0.1:9000/x", "http://127.0.0.1:9000/x", "")]
    [InlineData("", "https://env.example/", "https://env.example/", "")]
    [InlineData("", null, null, "")]
    [InlineData("http://reports.example/cards?token=s3cret", null, null, "plain http off this machine")]
    [InlineData("ftp://reports.example/s3cret", null, null, "not an http(s) address")]
    [InlineData("not a url s3cret", null, null, "not an http(s) address")]
    public void TheEnvironmentOverridesTheSettingAndOnlyASafeAddressIsUsed(string setting, string? environment, string? expected, string problemPart)
    {
        var settings = new MemorySettingsStore();
        settings.SetString(ReportEndpoint.EndpointKey, setting);
        var endpoint = ReportEndpoint.From(settings, name => name == ReportEndpoint.EnvironmentVariable ? environment : null, out var problem);
        Assert.Equal(expected, endpoint?.Address.OriginalString);
        Assert.Contains(problemPart, problem);
        // The refused addresses carry s3cret in the query, the path or loose text, so a message
        // that quoted the address would fail here.
        Assert.DoesNotContain("s3cret", problem);
    }
}
