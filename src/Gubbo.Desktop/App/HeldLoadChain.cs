using Gubbo.Engine;

namespace Gubbo.Desktop.App;

/// <summary>
/// What the scene change's worker does with a held load: the load carried out and, when the run goes on, the new
/// scene's first frame stepped. A scene may send the player on in its own first frame (the tutorial gate, a finished
/// walkthrough, a lesson that counts as done); that load is carried out here too, as a load at once would carry it
/// out at the end of that frame, and the next scene's first frame stepped in turn. Makes no GL call.
/// </summary>
public static class HeldLoadChain
{
    /// <summary>Scenes that each go on in their first frame, at most, before the chain is taken for a loop.</summary>
    public const int MaxChainedLoads = 8;

    /// <summary>Returns the first frames stepped beyond the first: one for each scene that went on in its first frame.</summary>
    /// <param name="beforeStep">what stages a frame's input besides the devices (a replay, the autopilot)</param>
    /// <param name="afterStep">what follows a stepped frame (the recorder)</param>
    public static int Run(GameEngine engine, bool firstFrame, Action beforeStep, Action afterStep)
    {
        for (int loads = 0; ; loads++)
        {
            engine.ActivateHeldLoad();
            if (!firstFrame) return loads;
            beforeStep();
            // As at start-up: the first frame of a scene runs at a frame's nominal length.
            engine.Step(1f / 60f);
            afterStep();
            if (engine.HeldLoad == null) return loads;
            if (loads >= MaxChainedLoads)
                throw new InvalidOperationException($"scene '{engine.ActiveSceneName}' goes on to '{engine.HeldLoad}' in its first frame, {MaxChainedLoads} loads in a row");
        }
    }
}
