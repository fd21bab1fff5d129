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

    [Theory]
    [InlineData(null, "es_ES.UTF-8", "Spanish")]
    [InlineData("C.UTF-8", "es_ES.UTF-8", "Spanish")]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "English")]
    [InlineData(null, null, null)]
    public void TheFirstRealLocaleVariableDecides(string? lcAll, string? lang, string? expected)
    {
        var vars = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };
        Assert.Equal(expected, LanguageCodes.FromEnvironment(n => vars.GetValueOrDefault(n)));
    }
}
