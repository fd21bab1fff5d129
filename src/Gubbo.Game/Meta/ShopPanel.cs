using System.Globalization;
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>
/// The shop panel of a world scene, hidden until the main menu opens it: the wallet, a preview of the skins the
/// player owns with a button that steps through them, one card per skin on sale (buy, wear), and the advert
/// offer "ButtonShop" that pays coins for a watched video. The offer sits in a group of the panel, so the video
/// that starts hides the panel, and the panel comes back when the video ends.
/// </summary>
public sealed class ShopPanel
{
    public const string MenuName = "ShopMenu";
    public const string BackButtonName = "ShopBackBtn";
    public const string ItemsName = "ShopItems";
    public const string PreviewsName = "SkinPreviews";
    public const string NextPreviewName = "NextPreviewBtn";

    private static readonly Color Face = new(0.15f, 0.14f, 0.27f);
    private static readonly Color Offer = new(0.22f, 0.72f, 0.36f);
    private static readonly Color Buy = new(1f, 0.55f, 0.16f);
    private static readonly Color Wear = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Soft = new(0.72f, 0.75f, 0.9f);

    public required SceneObject Menu { get; init; }
    public required Text Wallet { get; init; }
    public required Button BackButton { get; init; }
    public required ReviveAdd AdvertOffer { get; init; }
    /// <summary>The holder of the <see cref="ItemShop"/> cards, the menus' <c>skins</c>.</summary>
    public required SceneObject Items { get; init; }
    /// <summary>The previews of the owned skins, child i showing skin i: the skin manager's <c>skinsInterface</c>.</summary>
    public required SceneObject Previews { get; init; }
    public required Button NextPreview { get; init; }

    public static ShopPanel Build(Scene scene, Transform canvas, LocalisedTexts texts)
    {
        var menu = Panel(scene, canvas, MenuName, Centre, Vector2.Zero, Vector2.Zero, Backdrop, sprite: null);
        menu.Rect.Stretch();
        var top = new Vector2(0.5f, 1f);
        texts.Add(Label(scene, menu.Transform, "ShopTitle", top, new Vector2(0, -110), new Vector2(700, 130), 100, Gold, bold: true), "shop.title");
        var wallet = WalletPlate(scene, menu.Transform, "Shop");

        texts.Add(Label(scene, menu.Transform, "YourSkins", Centre, new Vector2(-150, 700), new Vector2(500, 60), 44, Soft, bold: true), "shop.yours");
        Panel(scene, menu.Transform, "PreviewBack", Centre, new Vector2(-150, 520), new Vector2(280, 260), Face);
        var previews = Node(scene, menu.Transform, PreviewsName, Centre, new Vector2(-150, 520), new Vector2(260, 260));
        for (int skin = 0; skin < GubboModel.SkinCount; skin++)
            SkinBadge.Build(scene, previews.Transform, $"Preview{skin}", skin, Vector2.Zero, 240).SetActive(skin == 0);
        var (next, nextLabel) = LabelledButton(scene, menu.Transform, NextPreviewName, Centre, new Vector2(220, 520), new Vector2(240, 110), Wear, 48);
        texts.Add(nextLabel, "shop.next");

        var items = Node(scene, menu.Transform, ItemsName, Centre, Vector2.Zero, new Vector2(1080, 1920));
        for (int skin = 1; skin < GubboModel.SkinCount; skin++)
        {
            int slot = skin - 1;
            // Two to a row; an odd last card sits in the middle.
            bool alone = slot == GubboModel.SkinCount - 2 && slot % 2 == 0;
            var at = new Vector2(alone ? 0 : slot % 2 == 0 ? -265 : 265, 250 - slot / 2 * 225);
            Card(scene, items.Transform, skin, at, texts);
        }

        var offers = scene.CreateObject("ShopOffers", menu.Transform);
        offers.AddComponent<UIRect>().Stretch();
        texts.Add(Label(scene, offers.Transform, "OfferHeading", Centre, new Vector2(0, -575), new Vector2(960, 60), 44, Color.White, bold: true),
            "shop.freeCoins");
        var face = Panel(scene, offers.Transform, ReviveAdd.ShopButtonName, Centre, new Vector2(0, -665), new Vector2(900, 130), Offer);
        face.SceneObject.AddComponent<Button>().Interactable = false;
        var advert = face.SceneObject.AddComponent<ReviveAdd>();
        Panel(scene, face.Transform, "OfferPlay", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(100, 100), Color.White, "Play");
        texts.Add(Label(scene, face.Transform, "OfferText", new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(440, 100), 50,
            Color.White, TextAnchor.MiddleLeft, bold: true), "shop.watch");
        var amount = Label(scene, face.Transform, "OfferAmount", new Vector2(1f, 0.5f), new Vector2(-120, 0), new Vector2(180, 100), 64,
            Color.White, TextAnchor.MiddleRight, bold: true);
        amount.Value = "+" + advert.reward.ToString(CultureInfo.InvariantCulture);
        Panel(scene, face.Transform, "OfferCoin", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(70, 70), Gold, "Coin");
        texts.Add(Label(scene, offers.Transform, "OfferHint", Centre, new Vector2(0, -752), new Vector2(960, 44), 30, Soft),
            "shop.offerHint");

        var (back, backLabel) = LabelledButton(scene, menu.Transform, BackButtonName, new Vector2(0.5f, 0f),
            new Vector2(0, 40), new Vector2(440, 110), new Color(0.32f, 0.3f, 0.55f), 52);
        back.IsCancel = true;
        texts.Add(backLabel, "common.back");
        menu.SceneObject.SetActive(false);
        return new ShopPanel
        {
            Menu = menu.SceneObject, Wallet = wallet, BackButton = back, AdvertOffer = advert,
            Items = items, Previews = previews, NextPreview = next,
        };
    }

    /// <summary>A wallet plate in the top right corner: the amount and a coin.</summary>
    public static Text WalletPlate(Scene scene, Transform parent, string prefix)
    {
        var purse = Panel(scene, parent, prefix + "Wallet", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(250, 90), Face);
        var wallet = Label(scene, purse.Transform, prefix + "WalletTxt", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(140, 90), 50,
            Gold, TextAnchor.MiddleRight, bold: true);
        wallet.Value = "0";
        Panel(scene, purse.Transform, prefix + "WalletCoin", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(60, 60), Gold, "Coin");
        return wallet;
    }

    // Child 0 the portrait, child 1 the buy button, child 2 the wear button, then the name.
    private static ItemShop Card(Scene scene, Transform items, int skin, Vector2 at, LocalisedTexts texts)
    {
        var card = Panel(scene, items, $"Item{skin}", Centre, at, new Vector2(520, 205), Face);
        SkinBadge.Build(scene, card.Transform, "Portrait", skin, new Vector2(-170, 0), 170);
        BuyButton(scene, card.Transform, new Vector2(0, -45), new Vector2(170, 86));
        var (wear, wearLabel) = LabelledButton(scene, card.Transform, "WearBtn", Centre, new Vector2(175, -45), new Vector2(150, 86), Wear, 28);
        // The item lights it once it knows the skin is owned.
        wear.Interactable = false;
        wearLabel.Value = "";
        texts.Add(Label(scene, card.Transform, "Name", Centre, new Vector2(90, 48), new Vector2(320, 70), 44, Color.White, TextAnchor.MiddleLeft,
            bold: true), ShopCatalog.NameKey(skin));
        var item = card.SceneObject.AddComponent<ItemShop>();
        item.id = skin;
        item.price = ShopCatalog.Prices[skin];
        return item;
    }

    /// <summary>A buy button: a coin and the price, or the word for owned once bought.</summary>
    public static Button BuyButton(Scene scene, Transform parent, Vector2 at, Vector2 size)
    {
        var (buy, label) = LabelledButton(scene, parent, "BuyBtn", Centre, at, size, Buy, size.Y * 0.36f);
        label.Rect.Place(Centre, new Vector2(size.Y * 0.3f, 0), new Vector2(size.X - size.Y * 0.7f, size.Y));
        Panel(scene, buy.Transform, ItemShop.CoinName, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.14f, 0), new Vector2(size.Y * 0.42f, size.Y * 0.42f), Gold, "Coin").RaycastTarget = false;
        return buy;
    }
}
