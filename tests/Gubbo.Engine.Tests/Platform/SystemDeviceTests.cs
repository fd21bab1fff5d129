/*
 * Checks how a language name is chosen from the culture and the locale variables, and that a
 * device accepts a fixed language and a clock from its caller. The variables come through a lookup
 * function, so the cases do not depend on the machine's environment.
 */
using System.Globalization;
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public class SystemDeviceTests
{
    /// <summary>
    /// When the culture settles nothing, LC_ALL or LC_MESSAGES wins over LANG, while C and POSIX
    /// count as no answer.
    /// </summary>
    [Theory]
    [InlineData("es-MX", null, null, "en_US.UTF-8", "Spanish")]
    [InlineData("en-GB", null, null, null, "English")]
    [InlineData("", null, null, "es_ES.UTF-8", "Spanish")]
    [InlineData("", "fr_FR.UTF-8", null, "es_ES.UTF-8", "French")]
    [InlineData("", null, "pt_BR", "en_US", "Portuguese")]
    [InlineData("", "C", null, "de_DE@euro", "German")]
    [InlineData("", "POSIX", null, null, "Unknown")]
    [InlineData("", null, null, null, "Unknown")]
    public void TheLanguageComesFromTheCultureThenTheLocaleVariables(string culture, string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguages.Detect(CultureInfo.GetCultureInfo(culture), n => env.GetValueOrDefault(n)));
    }

    [Fact]
    public void TheLanguageCanBeOverriddenAndTheClockInjected()
    {
        var now = new DateTime(2026, 3, 14, 23, 45, 0, DateTimeKind.Local);
        var device = new SystemDevice("Spanish", () => now);
        Assert.Equal("Spanish", device.SystemLanguage);
        Assert.Equal(now, device.LocalNow);
        // The lambda captures the variable itself, so this moves the device's clock, provided it
        // asks again on each read.
        now = now.AddMinutes(30);
        Assert.Equal(now, device.LocalNow);
        Assert.Equal(60, new SystemDevice().TargetFrameRate);
    }
}
