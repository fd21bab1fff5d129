using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Effects;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The walkthrough's first seconds, before the Gubbo speaks: the seven pieces it brought along fall beside the
/// path, the Gubbo appears among them, and the run starts, which hands over to the walkthrough.
/// </summary>
public sealed class TutorialOpening : Behaviour
{
    public const float DropAfter = 0.6f;
    public const float StartAfter = 1.9f;

    public SpawnStartObejcts? startPieces;
    public Menus? menus;

    protected override void Start()
    {
        if (startPieces != null) Invoke(startPieces.DownPieces, DropAfter);
        Invoke(Begin, StartAfter);
    }

    private void Begin()
    {
        startPieces?.ActivePlayer();
        (menus ?? throw new InvalidOperationException($"the opening on '{Name}' has no menus to start the run with")).StartGame(true);
    }
}
