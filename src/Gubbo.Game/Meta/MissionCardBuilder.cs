/*
 * Builds the object tree of one mission card and wires its claim button. MissionsBoard calls Build
 * once per slot and hands the returned cards to MissionManager, which later looks the parts up by
 * their MissionCard names to print the mission and to switch between hint and claim button. Fixed
 * wording goes through LocalisedTexts, while the mission sentence and the reward amount are left
 * for the manager to write.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>One mission card ("cartel"): kind badge, mission text, progress hint, reward badge and claim button.</summary>
internal static class MissionCardBuilder
{
    /// <summary>
    /// The board places cards 330 apart, so a height of 290 leaves a gap of 40 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(960, 290);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    // Coins, ground run, air: gold, teal, violet.
    private static readonly Color[] Accents = [new(1f, 0.76f, 0.2f), new(0.2f, 0.78f, 0.72f), new(0.62f, 0.45f, 1f)];
    private static readonly Color CardFace = new(0.15f, 0.14f, 0.27f);
    private static readonly Color Hint = new(0.68f, 0.7f, 0.85f);
    private static readonly Color Claim = new(0.22f, 0.72f, 0.36f);
    private static readonly Color RewardFace = new(0.32f, 0.24f, 0.08f);

    public static SceneObject Build(Scene scene, Transform menu, int slot, Vector2 position, MissionManager missions, LocalisedTexts texts)
    {
        // The slot number is also the mission kind; a slot above 2 would throw here, so a new kind
        // needs its own accent.
        var accent = Accents[slot];
        var card = Panel(scene, menu, $"MissionCartel{slot}", Centre, position, CardSize, CardFace).SceneObject;
        Panel(scene, card.Transform, "Stripe", Left, Vector2.Zero, new Vector2(18, CardSize.Y), accent);

        var badge = Panel(scene, card.Transform, "KindBadge", Left, new Vector2(40, 0), new Vector2(150, 150), accent, "circle");
        KindMark(scene, badge.Transform, slot);

        var value = Label(scene, card.Transform, MissionCard.MissionValue, Left, new Vector2(215, 48), new Vector2(500, 100), 46,
            Color.White, TextAnchor.MiddleLeft, bold: true);
        value.Wrap = false;
        texts.Add(Label(scene, card.Transform, MissionCard.OnComplete, Left, new Vector2(215, -60), new Vector2(500, 70), 34,
            Hint, TextAnchor.MiddleLeft), "missions.notDone");

        var reward = Panel(scene, card.Transform, MissionCard.RewardPrice, Right, new Vector2(-30, 58), new Vector2(210, 92), RewardFace);
        // Must stay the first child of the badge, ahead of the coin icon: the manager writes the
        // reward into child 0 and throws if that has no Text.
        Label(scene, reward.Transform, "RewardTxt", Left, new Vector2(8, 0), new Vector2(112, 92), 50, Accents[0],
            TextAnchor.MiddleRight, bold: true);
        Panel(scene, reward.Transform, "CoinIcon", Right, new Vector2(-14, 0), new Vector2(56, 56), Accents[0], "Coin");

        var (claim, claimLabel) = LabelledButton(scene, card.Transform, MissionCard.ClaimButton, Right, new Vector2(-30, -62),
            new Vector2(210, 88), Claim, 40);
        texts.Add(claimLabel, "missions.claim");
        // The card itself is passed because the manager finds the slot by comparing it with its
        // missionCartels; a card missing from that array would turn but pay nothing.
        claim.OnClick.Add(() => missions.ChangeMission(card));
        return card;
    }

    // Coins show a coin, the ground run a forward arrow, the air run a caret pointing up.
    private static void KindMark(Scene scene, Transform badge, int slot)
    {
        if (slot == 2)
        {
            Label(scene, badge, "Mark", Centre, new Vector2(0, -22), new Vector2(150, 150), 150, CardFace, bold: true).Value = "^";
            return;
        }
        var size = slot == 0 ? new Vector2(96, 96) : new Vector2(70, 70);
        var offset = slot == 0 ? Vector2.Zero : new Vector2(6, 0);
        Panel(scene, badge, "Mark", Centre, offset, size, CardFace, slot == 0 ? "Coin" : "Play");
    }
}
