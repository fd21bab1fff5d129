using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Meta;

/// <summary>
/// Four fixed elements of the main menu that follow the device's language rather than the stored choice: the
/// best-score label and the words on the missions ("do it"), shop and story buttons. On a device in a language
/// the game does not have they stay as the scene has them. The "images" of those buttons are their label words
/// here, since the menus draw their words as text.
/// </summary>
public sealed class LenguageManager : Behaviour
{
    public string hazloImg = "";
    public string tiendaImg = "";
    public string historiaImg = "";
    public string doItImg = "";
    public string shopImg = "";
    public string storyImg = "";
    public Text? btnDoIt;
    public Text? btnShop;
    public Text? btnComic;
    public Text? maxScore;

    /// <summary>"Máximo" and "Top Score".</summary>
    private const string BestKey = "menu.topScore";

    protected override void Awake()
    {
        switch (Engine.Device.SystemLanguage)
        {
            case "Spanish":
                Apply(GameTexts.Of(BestKey, LenguageUpdate.Spanish), hazloImg, tiendaImg, historiaImg);
                break;
            case "English":
                Apply(GameTexts.Of(BestKey, LenguageUpdate.English), doItImg, shopImg, storyImg);
                break;
        }
    }

    private void Apply(string best, string doIt, string shop, string story)
    {
        if (maxScore != null) maxScore.Value = best;
        if (btnDoIt != null) btnDoIt.Value = doIt;
        if (btnShop != null) btnShop.Value = shop;
        if (btnComic != null) btnComic.Value = story;
    }
}
