using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Run;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The widgets the managers and contact rules write to.</summary>
public sealed record HudParts(
    SceneObject Canvas,
    Menus Menus,
    Text Score,
    Text RunCoins,
    Text Wallet,
    Text MenuWallet,
    Text MenuBest,
    ProgressBar Progress,
    SceneObject NewRecord,
    SceneObject CoinFlash,
    SceneObject PieceFlash,
    SceneObject Border);
