using System.Collections;
using System.Globalization;
using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta.Languages;

namespace Gubbo.Game.Meta;

/// <summary>
/// One skin on sale: its id and price. Its object's child 1 is the buy button, which shows the price until the
/// skin is owned; child 2, when there is one, is the button that puts the skin on. A purchase the wallet cannot
/// pay shakes the buy button and shows how many coins are missing for a moment.
/// </summary>
public sealed class ItemShop : Behaviour
{
    public const float RefusalSeconds = 1.5f;
    public const int BuyChild = 1;
    public const int WearChild = 2;
    /// <summary>The coin on the buy button, hidden once the skin is owned.</summary>
    public const string CoinName = "BuyCoin";

    public int id;
    public int price;
    [Wired] public SkinManager skinManager = null!;

    private Text? _buyLabel, _wearLabel;
    private Button? _wear;
    private SceneObject? _coin;
    private UIRect? _buyLabelRect;
    private Vector2 _buyLabelRest;
    private UIRect? _buyRect;
    private Vector2 _buyRest;
    private int _shown = -1;
    private bool _refusing;

    public int GetId() => id;

    public int GetPrice() => price;

    public Button? BuyButton => Transform.ChildCount > BuyChild ? Transform.GetChild(BuyChild).SceneObject.GetComponent<Button>() : null;

    protected override void Awake()
    {
        var buy = BuyButton;
        _buyLabel = buy?.SceneObject.GetComponentInChildren<Text>();
        _buyRect = buy?.GetComponent<UIRect>();
        _buyRest = _buyRect?.AnchoredPosition ?? Vector2.Zero;
        _coin = buy?.Transform.Find(CoinName)?.SceneObject;
        _buyLabelRect = _buyLabel?.GetComponent<UIRect>();
        _buyLabelRest = _buyLabelRect?.AnchoredPosition ?? Vector2.Zero;
        _wear = Transform.ChildCount > WearChild ? Transform.GetChild(WearChild).SceneObject.GetComponent<Button>() : null;
        _wearLabel = _wear?.SceneObject.GetComponentInChildren<Text>();
        buy?.OnClick.Add(() => skinManager.BuySkins(this));
        _wear?.OnClick.Add(() => skinManager.Wear(id));
        Refresh();
    }

    protected override void Update() => Refresh();

    // Labels follow the owned list and the skin worn; they are only rewritten when one of those changes. In the
    // showroom, which has no menus to grey the buy buttons of owned skins, the item does it itself.
    private void Refresh()
    {
        if (_refusing) return;
        int state = (skinManager.Owns(id) ? 1 : 0) + (skinManager.actualSkin == id ? 2 : 0) + 4 * LenguageUpdate.currentLenguage;
        if (state == _shown) return;
        _shown = state;
        bool owned = (state & 1) != 0, worn = (state & 2) != 0;
        if (owned && BuyButton is { } buy) buy.Interactable = false;
        if (_buyLabel != null) _buyLabel.Value = owned ? GameTexts.Of("shop.owned") : price.ToString(CultureInfo.InvariantCulture);
        // Without its coin the word sits in the middle of the button.
        _coin?.SetActive(!owned);
        if (_buyLabelRect != null) _buyLabelRect.AnchoredPosition = owned ? new Vector2(0, _buyLabelRest.Y) : _buyLabelRest;
        if (_wear != null) _wear.Interactable = owned && !worn;
        if (_wearLabel != null) _wearLabel.Value = GameTexts.Of(worn ? "shop.selected" : "shop.select");
    }

    /// <summary>The wallet is <paramref name="missing"/> coins short: say so on the button and shake it.</summary>
    public void Refuse(int missing)
    {
        if (_refusing) return;
        StartRoutine(Refusal(missing));
    }

    private IEnumerator Refusal(int missing)
    {
        _refusing = true;
        if (_buyLabel != null) _buyLabel.Value = GameTexts.Format("shop.needMore", missing);
        float shaken = 0f;
        while (shaken < RefusalSeconds)
        {
            if (_buyRect != null)
            {
                float fade = MathF.Max(0f, 1f - shaken / 0.5f);
                _buyRect.AnchoredPosition = _buyRest + new Vector2(MathF.Sin(shaken * 60f) * 14f * fade, 0);
            }
            yield return Wait.Frame;
            shaken += Time.UnscaledDeltaTime;
        }
        if (_buyRect != null) _buyRect.AnchoredPosition = _buyRest;
        _refusing = false;
        _shown = -1;
    }
}
