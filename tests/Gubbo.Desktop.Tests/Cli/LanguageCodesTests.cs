/*
 * Checks that LanguageCodes.Parse accepts a number, a locale code in either case with any region
 * or encoding after it, or a full name, and gives null for an unsupported language.
 */
using Gubbo.Desktop.Cli;

namespace Gubbo.Desktop.Tests.Cli;

public class LanguageCodesTests
{
    [Theory]
    [InlineData("0", "English")]
    [InlineData("1", "Spanish")]
    [InlineData("en", "English")]
    [InlineData("ES", "Spanish")]
    [InlineData("es_AR.UTF-8", "Spanish")]
    [InlineData("en-GB", "English")]
    [InlineData("Spanish", "Spanish")]
    [InlineData("de", null)]
    [InlineData("2", null)]
    public void CodesMapOntoTheDevicesLanguageNames(string code, string? expected) =>
        Assert.Equal(expected, LanguageCodes.Parse(code));
}
