/*
 * Checks that advert wording follows the language index, 0 giving English and 1 Spanish, and that
 * an index outside those two, such as 7, falls back to English.
 */
using Gubbo.Desktop.Adverts;

namespace Gubbo.Desktop.Tests.Adverts;

public class AdvertTextsTests
{
    [Theory]
    [InlineData(0, "AD", "JUPITER", "Mind the lava!")]
    [InlineData(1, "ANUNCIO", "JÚPITER", "¡Cuidado con la lava!")]
    [InlineData(7, "AD", "JUPITER", "Mind the lava!")]
    public void TheAdvertSpeaksTheLanguageItIsGiven(int language, string tag, string jupiter, string mercury)
    {
        var texts = AdvertTexts.For(language);
        Assert.Equal((tag, jupiter, mercury), (texts.Tag, texts.WorldName(1), texts.WorldLine(3)));
    }
}
