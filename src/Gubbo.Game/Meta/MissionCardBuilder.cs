using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>One mission card ("cartel"): kind badge, mission text, progress hint, reward badge and claim button.</summary>
internal static class MissionCardBuilder
{
    private static readonly Vector2 CardSize = new(960, 290);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    // Coins, ground run, air: gold, teal, violet.
    private static readonly Color[] Accents = [new(1f, 0.76f, 0.2f), new(0.2f, 0.78f, 0.72f), new(0.62f, 0.45f, 1f)];
    private static readonly string[] Glyphs = ["¤", "»", "^"];
    private static readonly Color CardFace = new(0.15f, 0.14f, 0.27f);
    private static readonly Color Hint = new(0.68f, 0.7f, 0.85f);
    private static readonly Color Claim = new(0.22f, 0.72f, 0.36f);
    private static readonly Color RewardFace = new(0.32f, 0.24f, 0.08f);

    public static SceneObject Build(Scene scene, Transform menu, int slot, Vector2 position, MissionManager missions, LocalisedTexts texts)
    {
        var accent = Accents[slot];
        var card = Panel(scene, menu, $"MissionCartel{slot}", Centre, position, CardSize, CardFace).SceneObject;
        Panel(scene, card.Transform, "Stripe", Left, Vector2.Zero, new Vector2(18, CardSize.Y), accent);

        var badge = Panel(scene, card.Transform, "KindBadge", Left, new Vector2(50, 0), new Vector2(170, 170), accent, "circle");
        Label(scene, badge.Transform, "Glyph", Centre, new Vector2(0, 4), new Vector2(170, 170), 110, CardFace, bold: true).Value = Glyphs[slot];

        Label(scene, card.Transform, MissionCard.MissionValue, Left, new Vector2(250, 50), new Vector2(440, 100), 56,
            Color.White, TextAnchor.MiddleLeft, bold: true);
        texts.Add(Label(scene, card.Transform, MissionCard.OnComplete, Left, new Vector2(250, -62), new Vector2(440, 70), 36,
            Hint, TextAnchor.MiddleLeft), "Not done yet", "Aún sin completar");

        var reward = Panel(scene, card.Transform, MissionCard.RewardPrice, Right, new Vector2(-40, 58), new Vector2(230, 96), RewardFace);
        Label(scene, reward.Transform, "RewardTxt", Left, new Vector2(22, 0), new Vector2(120, 96), 54, Accents[0],
            TextAnchor.MiddleRight, bold: true);
        Panel(scene, reward.Transform, "CoinIcon", Right, new Vector2(-22, 0), new Vector2(64, 64), Accents[0], "circle");

        var (claim, claimLabel) = LabelledButton(scene, card.Transform, MissionCard.ClaimButton, Right, new Vector2(-40, -62),
            new Vector2(230, 92), Claim, 42);
        texts.Add(claimLabel, "CLAIM", "COBRAR");
        claim.OnClick.Add(() => missions.ChangeMission(card));
        return card;
    }
}
