/*
 * Builds the whole world menu in code and returns handles to the pieces a caller needs. Build
 * creates the full-screen backdrop, lays a card per entry of Worlds.RunOrder in one wide row, and
 * then adds the scroll bar, arrows and back button. The row moves only through the scroll bar's
 * value callback, while card and arrow clicks go to the LevelSelector attached to the menu. Texts
 * are registered with LocalisedTexts under keys, those of the cards being derived from scene
 * names.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Art;
using static Gubbo.Game.Meta.BoardWidgets;

namespace Gubbo.Game.Meta;

/// <summary>
/// The world selector panel, hidden until the main menu opens it: a row of cards, one per world with a picture
/// of that planet, its name and what to expect there; two arrows and a scroll bar move the row, and a card loads
/// its world.
/// </summary>
public sealed class WorldSelectorPanel
{
    public const string MenuName = "WorldsMenu";
    public const string BackButtonName = "WorldsBackBtn";
    public const string LeftArrowName = "WorldsLeft";
    public const string RightArrowName = "WorldsRight";
    public const string ScrollbarName = "WorldsScrollbar";
    /// <summary>
    /// Distance between card centres; cards are 440 wide, which leaves a gap of 40. Row width, card
    /// positions and scroll travel all derive from it.
    /// </summary>
    public const float CardSpacing = 480f;

    /// <summary>The colours of each world's picture: ground, shade, marks.</summary>
    private static readonly Dictionary<World, (Color Ground, Color Shade, Color Marks)> Pictures = new()
    {
        [World.Mars] = (new(0.93f, 0.42f, 0.16f), new(0.62f, 0.2f, 0.08f), new(0.75f, 0.3f, 0.12f)),
        [World.Jupiter] = (new(0.62f, 0.36f, 0.9f), new(0.36f, 0.18f, 0.6f), new(0.85f, 0.7f, 1f)),
        [World.Moon] = (new(0.78f, 0.8f, 0.86f), new(0.45f, 0.47f, 0.55f), new(0.6f, 0.62f, 0.7f)),
        [World.Mercury] = (new(0.36f, 0.3f, 0.28f), new(0.18f, 0.14f, 0.13f), new(1f, 0.42f, 0.1f)),
    };

    private static readonly Color Face = new(0.15f, 0.14f, 0.27f);
    private static readonly Color Arrow = new(1f, 0.55f, 0.16f);
    private static readonly Color Soft = new(0.72f, 0.75f, 0.9f);

    public required SceneObject Menu { get; init; }
    public required Button BackButton { get; init; }
    public required Scrollbar Scrollbar { get; init; }
    public required LevelSelector Selector { get; init; }

    /// <summary>
    /// Call once per canvas: each call builds another complete menu. The panel comes back inactive
    /// and the back button without a click handler, so the caller has to show the one and wire the
    /// other.
    /// </summary>
    public static WorldSelectorPanel Build(Scene scene, Transform canvas, LocalisedTexts texts)
    {
        var menu = Panel(scene, canvas, MenuName, Centre, Vector2.Zero, Vector2.Zero, Backdrop, sprite: null);
        menu.Rect.Stretch();
        var selector = menu.SceneObject.AddComponent<LevelSelector>();
        var top = new Vector2(0.5f, 1f);
        texts.Add(Label(scene, menu.Transform, "WorldsTitle", top, new Vector2(0, -150), new Vector2(960, 150), 110, Gold, bold: true), "worlds.title");
        texts.Add(Label(scene, menu.Transform, "WorldsHint", top, new Vector2(0, -310), new Vector2(960, 60), 42, Soft), "worlds.hint");

        // Cards are centred on the row: four worlds give x of -720, -240, 240 and 720.
        var row = Node(scene, menu.Transform, "WorldsRow", Centre, new Vector2(0, 130), new Vector2(CardSpacing * Worlds.RunOrder.Count, 820));
        for (int i = 0; i < Worlds.RunOrder.Count; i++)
            Card(scene, row.Transform, i, new Vector2((i - (Worlds.RunOrder.Count - 1) / 2f) * CardSpacing, 0), selector, texts);

        var track = Panel(scene, menu.Transform, ScrollbarName, Centre, new Vector2(0, -430), new Vector2(620, 36), Face);
        var handle = Panel(scene, track.Transform, "Handle", Centre, Vector2.Zero, new Vector2(100, 36), Arrow);
        // The handle lets clicks through to the track, which carries the Scrollbar.
        handle.RaycastTarget = false;
        handle.Rect.Stretch();
        var scrollbar = track.SceneObject.AddComponent<Scrollbar>();
        // Half the track suits two cards in view out of four; unlike the travel below, this does
        // not follow the number of worlds.
        scrollbar.Size = 0.5f;
        scrollbar.HandleRect = handle.Rect;
        // The row shows two cards at a time; the bar runs it from the first two to the last two.
        float travel = CardSpacing * (Worlds.RunOrder.Count - 2);
        var rowRect = row.GetComponent<UIRect>()!;
        // Read before the first Follow, so every later position is an offset from the built one
        // and moves do not add up.
        var rest = rowRect.AnchoredPosition;
        // With four worlds the travel is 960: value 0 shifts the row by +480, bringing cards 0 and
        // 1 to -240 and 240, and value 1 shifts it by -480, doing the same for cards 2 and 3.
        void Follow(float v) => rowRect.AnchoredPosition = rest + new Vector2(travel / 2 - v * travel, 0);
        scrollbar.OnValueChanged.Add(Follow);
        // The row is built centred, between the two ends, so it is moved to the start by hand to
        // match value 0.
        Follow(0);

        // The arrows sit level with the bar, whose ends are at -310 and 310, and pass it to the
        // selector instead of moving the row themselves.
        ArrowButton(scene, menu.Transform, LeftArrowName, -420, UiSprites.ArrowLeft, () => selector.LeftArrow(scrollbar));
        ArrowButton(scene, menu.Transform, RightArrowName, 420, UiSprites.ArrowRight, () => selector.RightArrow(scrollbar));

        var (back, backLabel) = LabelledButton(scene, menu.Transform, BackButtonName, new Vector2(0.5f, 0f),
            new Vector2(0, 190), new Vector2(440, 140), new Color(0.32f, 0.3f, 0.55f), 56);
        back.IsCancel = true;
        texts.Add(backLabel, "common.back");
        menu.SceneObject.SetActive(false);
        return new WorldSelectorPanel { Menu = menu.SceneObject, BackButton = back, Scrollbar = scrollbar, Selector = selector };
    }

    /// <summary>
    /// Public so that other code can find a card by the same rule: "Moon" gives "WorldMoon".
    /// </summary>
    public static string CardName(string world) => "World" + world;

    /// <summary>
    /// A world is known by two keys here: its Look picks the picture and its SceneName the object
    /// name, text keys and scene to load. A new world needs an entry in Pictures, or the lookup
    /// below throws, and texts for both keys.
    /// </summary>
    private static void Card(Scene scene, Transform cards, int index, Vector2 at, LevelSelector selector, LocalisedTexts texts)
    {
        var row = Worlds.RunOrder[index];
        string world = row.SceneName;
        var (ground, shade, marks) = Pictures[row.Look];
        var card = Panel(scene, cards, CardName(world), Centre, at, new Vector2(440, 800), Face);
        // The whole card is the button, so the picture's parts are kept from catching clicks. The
        // captured name is local to this call, which ties each card to its own world.
        card.SceneObject.AddComponent<Button>().OnClick.Add(() => selector.World(world));
        var picture = Node(scene, card.Transform, "Picture", Centre, new Vector2(0, 140), new Vector2(360, 360));
        void Disc(string name, float x, float y, float d, Color c, string sprite = "circle") =>
            Panel(scene, picture.Transform, name, Centre, new Vector2(x, y), new Vector2(d, d), c, sprite).RaycastTarget = false;
        bool ringed = row.Look == World.Jupiter;
        // Made before the discs so that they hide its middle; at 400 wide it shows 40 on either
        // side of the 320 disc. RingFront comes last and crosses in front.
        if (ringed) Panel(scene, picture.Transform, "RingBack", Centre, new Vector2(0, -10), new Vector2(400, 70), marks * 0.8f, UiSprites.RoundedPanel).RaycastTarget = false;
        Disc("Shade", 0, 0, 320, shade);
        // Smaller than the shade and shifted up and left, it leaves a dark crescent about 34 wide
        // at the lower right.
        Disc("Ground", -14, 14, 292, ground);
        Disc("MarkA", -60, 60, 70, marks);
        Disc("MarkB", 70, -30, 50, marks);
        Disc("MarkC", -20, -80, 36, marks);
        Disc("Shine", -70, 80, 40, Color.Lerp(ground, Color.White, 0.5f));
        if (ringed) Panel(scene, picture.Transform, "RingFront", Centre, new Vector2(0, -40), new Vector2(400, 22), marks, UiSprites.RoundedPanel).RaycastTarget = false;
        texts.Add(Label(scene, card.Transform, "Name", Centre, new Vector2(0, -130), new Vector2(420, 100), 70, Gold, bold: true), "world." + world);
        texts.Add(Label(scene, card.Transform, "Line", Centre, new Vector2(0, -230), new Vector2(400, 110), 40, Color.White), "world." + world + ".line");
    }

    /// <summary>
    /// The round face takes the click and the arrow mark on top ignores it, so the full circle's
    /// panel responds.
    /// </summary>
    private static void ArrowButton(Scene scene, Transform menu, string name, float x, string sprite, Action onClick)
    {
        var face = Panel(scene, menu, name, Centre, new Vector2(x, -430), new Vector2(120, 120), Arrow, "circle");
        face.SceneObject.AddComponent<Button>().OnClick.Add(onClick);
        Panel(scene, face.Transform, "Mark", Centre, Vector2.Zero, new Vector2(70, 70), Color.White, sprite).RaycastTarget = false;
    }
}
