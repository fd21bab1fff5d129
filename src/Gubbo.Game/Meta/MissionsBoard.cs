using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Player;
using Gubbo.Game.Run;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>
/// The missions board of a world scene: the "DoItMenu" panel with its three cards, hidden until the main menu
/// opens it, and the "MissionManager" object that owns the missions, active from the scene's start so the
/// missions are read (or drawn and stored) at once and printed on the cards before the player looks.
/// </summary>
public sealed class MissionsBoard
{
    public const string MenuName = "DoItMenu";
    public const string BackButtonName = "DoItBackBtn";

    private static readonly Color Soft = new(0.72f, 0.75f, 0.9f);

    public required SceneObject DoItMenu { get; init; }
    public required SceneObject Missions { get; init; }
    public required MissionManager Manager { get; init; }
    public required Button BackButton { get; init; }
    public required SceneObject[] Cards { get; init; }

    /// <summary>The wallet on the board, so a claimed reward is seen arriving; the HUD manager writes it.</summary>
    public required Text Wallet { get; init; }

    /// <summary>
    /// Builds the board under <paramref name="canvas"/>. The menus wire the open and back controls to their
    /// panel toggle, which also switches <see cref="Missions"/> with the panel.
    /// </summary>
    public static MissionsBoard Build(Scene scene, Transform canvas, GameManager? manager, FollowFinger? mover)
    {
        var texts = new LocalisedTexts();
        var menu = Panel(scene, canvas, MenuName, Centre, Vector2.Zero, Vector2.Zero, Backdrop, sprite: null);
        menu.Rect.Stretch();
        var top = new Vector2(0.5f, 1f);
        texts.Add(Label(scene, menu.Transform, "DoItTitle", top, new Vector2(0, -230), new Vector2(960, 150), 110, Gold, bold: true),
            "missions.title");
        texts.Add(Label(scene, menu.Transform, "DoItSubtitle", top, new Vector2(0, -350), new Vector2(960, 70), 42, Soft),
            "missions.subtitle");

        var purse = Panel(scene, menu.Transform, "DoItWallet", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(250, 90),
            new Color(0.15f, 0.14f, 0.27f));
        var wallet = Label(scene, purse.Transform, "DoItWalletTxt", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(140, 90), 50,
            Gold, TextAnchor.MiddleRight, bold: true);
        wallet.Value = "0";
        Panel(scene, purse.Transform, "DoItWalletCoin", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(60, 60), Gold, "Coin");

        var board = scene.CreateObject(MissionManager.ObjectName);
        var missions = board.AddComponent<MissionManager>();
        missions.manager = manager;
        missions.followFinger = mover;
        var cards = new SceneObject[MissionsCodec.Slots];
        for (int slot = 0; slot < cards.Length; slot++)
            cards[slot] = MissionCardBuilder.Build(scene, menu.Transform, slot, new Vector2(0, 330 - slot * 330), missions, texts);
        missions.missionCartels = cards;

        var (back, backLabel) = LabelledButton(scene, menu.Transform, BackButtonName, new Vector2(0.5f, 0f),
            new Vector2(0, 190), new Vector2(440, 140), new Color(0.32f, 0.3f, 0.55f), 56);
        back.IsCancel = true;
        texts.Add(backLabel, "common.back");
        texts.ApplyTo(board.AddComponent<LenguageUpdate>());
        menu.SceneObject.SetActive(false);
        return new MissionsBoard { DoItMenu = menu.SceneObject, Missions = board, Manager = missions, BackButton = back, Cards = cards, Wallet = wallet };
    }
}
