using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>
/// The shop panel of a world scene, hidden until the main menu opens it: the wallet and the advert offer
/// "ButtonShop" that pays coins for a watched video. The offer sits in a group of the panel, so the video that
/// starts hides the panel, and the panel comes back when the video ends.
/// </summary>
public sealed class ShopPanel
{
    public const string MenuName = "ShopMenu";
    public const string BackButtonName = "ShopBackBtn";

    private static readonly Color Face = new(0.15f, 0.14f, 0.27f);
    private static readonly Color Offer = new(0.22f, 0.72f, 0.36f);

    public required SceneObject Menu { get; init; }
    public required Text Wallet { get; init; }
    public required Button BackButton { get; init; }
    public required ReviveAdd AdvertOffer { get; init; }

    public static ShopPanel Build(Scene scene, Transform canvas)
    {
        var texts = new LocalisedTexts();
        var menu = Panel(scene, canvas, MenuName, Centre, Vector2.Zero, Vector2.Zero, Backdrop, sprite: null);
        menu.Rect.Stretch();
        var top = new Vector2(0.5f, 1f);
        texts.Add(Label(scene, menu.Transform, "ShopTitle", top, new Vector2(0, -230), new Vector2(960, 150), 110, Gold, bold: true),
            "SHOP", "TIENDA");

        var purse = Panel(scene, menu.Transform, "ShopWallet", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(250, 90), Face);
        var wallet = Label(scene, purse.Transform, "ShopWalletTxt", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(140, 90), 50,
            Gold, TextAnchor.MiddleRight, bold: true);
        wallet.Value = "0";
        Panel(scene, purse.Transform, "ShopWalletCoin", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(60, 60), Gold, "Coin");

        var offers = scene.CreateObject("ShopOffers", menu.Transform);
        offers.AddComponent<UIRect>().Stretch();
        texts.Add(Label(scene, offers.Transform, "OfferHeading", Centre, new Vector2(0, 330), new Vector2(960, 90), 60, Color.White, bold: true),
            "FREE COINS", "MONEDAS GRATIS");
        var face = Panel(scene, offers.Transform, ReviveAdd.ShopButtonName, Centre, new Vector2(0, 80), new Vector2(900, 320), Offer);
        face.SceneObject.AddComponent<Button>().Interactable = false;
        var advert = face.SceneObject.AddComponent<ReviveAdd>();
        Panel(scene, face.Transform, "OfferPlay", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(150, 150), Color.White, "Play");
        texts.Add(Label(scene, face.Transform, "OfferText", new Vector2(0f, 0.5f), new Vector2(250, 50), new Vector2(600, 100), 54,
            Color.White, TextAnchor.MiddleLeft, bold: true), "Watch a video", "Mira un vídeo");
        var amount = Label(scene, face.Transform, "OfferAmount", new Vector2(0f, 0.5f), new Vector2(250, -60), new Vector2(200, 100), 72,
            Color.White, TextAnchor.MiddleLeft, bold: true);
        amount.Value = "+" + advert.reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Panel(scene, face.Transform, "OfferCoin", new Vector2(0f, 0.5f), new Vector2(430, -60), new Vector2(80, 80), Gold, "Coin");
        texts.Add(Label(scene, offers.Transform, "OfferHint", Centre, new Vector2(0, -140), new Vector2(960, 70), 38, new Color(0.72f, 0.75f, 0.9f)),
            "Lights up when a video is ready", "Se enciende cuando hay un vídeo listo");

        var (back, backLabel) = LabelledButton(scene, menu.Transform, BackButtonName, new Vector2(0.5f, 0f),
            new Vector2(0, 190), new Vector2(440, 140), new Color(0.32f, 0.3f, 0.55f), 56);
        back.IsCancel = true;
        texts.Add(backLabel, "BACK", "VOLVER");
        texts.ApplyTo(menu.SceneObject.AddComponent<LenguageUpdate>());
        menu.SceneObject.SetActive(false);
        return new ShopPanel { Menu = menu.SceneObject, Wallet = wallet, BackButton = back, AdvertOffer = advert };
    }
}
