using Gubbo.Game.Effects;
using Gubbo.Game.Meta;

namespace Gubbo.Game.Run;

/// <summary>The values that live across scene loads (the run's, the sweeps' shared positions), put back to a fresh launch's state for tests.</summary>
public static class RunStatics
{
    public static void ResetStatics()
    {
        GameManager.singleton = null;
        GameManager.autoStart = false;
        CoinManager.coinsInGame = 0;
        LenguageUpdate.currentLenguage = LenguageUpdate.English;
        MoveHold.t = ResizeImage.t = Up.t = 0;
    }
}
