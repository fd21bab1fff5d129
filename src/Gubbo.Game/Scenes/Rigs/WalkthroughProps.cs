using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Art;
using Gubbo.Game.Effects;
using Gubbo.Game.Templates;
using Gubbo.Game.Tutorial;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>
/// What the walkthrough reveals as it goes. The arrow of the fall-flat step bobs over the tile the hero has just
/// left at the origin. The coins, the trampoline and the last piece ride hidden in front of the hero, so that
/// wherever the player has steered, each appears ahead of it when its step lets go of it.
/// </summary>
public static class WalkthroughProps
{
    public const string ArrowName = "Arrow";
    public const string ArrowEndName = "ArrowEnd";
    public const string CoinsName = "TutorialCoins";
    public const string JumperName = "Jumper";
    public const string PieceEndName = "PieceEnd";

    /// <summary>Far enough that the coins step, a second after the reveal, still finds the first coin ahead.</summary>
    public const float FirstCoinAhead = 5f;
    public const int CoinCount = 6;
    public const float CoinSpacing = 1.6f;
    public const float JumperAhead = 6f;
    public const float PieceEndAhead = 9f;

    // Along the arc of a teleport launch at the walkthrough's running speed: 10 up, 3 forward, earth's gravity.
    private static readonly Vector3[] AirCoins = [new(0, 3.4f, 1.3f), new(0, 4.9f, 2.6f), new(0, 5f, 3.8f), new(0, 3.9f, 5.1f)];

    public static void Build(Scene scene, SceneObject hero, TutorialMovement walk)
    {
        walk.arrow = Arrow(scene);
        walk.coins = Coins(scene, hero);
        walk.jumper = Jumper(scene, hero);
        walk.pieceEnd = PieceEnd(scene, hero, out var arrowEnd);
        walk.arrowEnd = arrowEnd;
    }

    private static SceneObject Arrow(Scene scene)
    {
        var arrow = scene.CreateObject(ArrowName);
        Parts.Draw(arrow, MarkerModels.ArrowDown, ArtMaterials.Glow);
        var bob = arrow.AddComponent<Up>();
        bob.minimum = 1.1f;
        bob.maximum = 1.8f;
        arrow.SetActive(false);
        return arrow;
    }

    private static SceneObject Coins(Scene scene, SceneObject hero)
    {
        var coins = scene.CreateObject(CoinsName, hero.Transform);
        coins.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var coin = PickupTemplates.Coin();
        for (int i = 0; i < CoinCount; i++)
        {
            var c = scene.Instantiate(coin, coins.Transform);
            c.Transform.LocalPosition = new Vector3(0, 0, FirstCoinAhead + i * CoinSpacing);
        }
        coins.SetActive(false);
        return coins;
    }

    // The pad is a child, not the trampoline itself: a launch removes the pad 2 s later and must leave the coins.
    private static SceneObject Jumper(Scene scene, SceneObject hero)
    {
        var jumper = scene.CreateObject(JumperName, hero.Transform);
        jumper.Transform.LocalPosition = new Vector3(0, 0, JumperAhead);
        scene.Instantiate(PickupTemplates.Teleport(World.Mars), jumper.Transform).Transform.LocalPosition = Vector3.Zero;
        var rare = PickupTemplates.CoinRare();
        foreach (var at in AirCoins) scene.Instantiate(rare, jumper.Transform).Transform.LocalPosition = at;
        jumper.SetActive(false);
        return jumper;
    }

    private static SceneObject PieceEnd(Scene scene, SceneObject hero, out SceneObject arrowEnd)
    {
        var piece = scene.Instantiate(PickupTemplates.PortalPiece(1), hero.Transform);
        piece.Name = PieceEndName;
        piece.Transform.LocalPosition = new Vector3(0, 0, PieceEndAhead);
        arrowEnd = scene.CreateObject(ArrowEndName, piece.Transform);
        arrowEnd.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        Parts.Draw(arrowEnd, MarkerModels.ArrowDown, ArtMaterials.Glow);
        arrowEnd.SetActive(false);
        piece.SetActive(false);
        return piece;
    }

    /// <summary>The seven pieces the Gubbo brought through the portal, dropped beside the path at the opening.</summary>
    public static SpawnStartObejcts StartPieces(Scene scene, SceneObject heroModel)
    {
        var drop = scene.CreateObject("StartPieces").AddComponent<SpawnStartObejcts>();
        drop.Pieces = Enumerable.Range(0, 7).Select(i => PickupTemplates.StartPiece(1 + i % 2)).ToArray();
        drop.StelaParticle = PickupTemplates.StartPieceTrail();
        drop.radius = 2.2f;
        drop.distance = -1.5f;
        drop.Player = heroModel;
        return drop;
    }
}
