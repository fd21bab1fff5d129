using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// Spins a pickup about its own z axis by a fixed angle every frame. Out of sight it may sleep
/// (<see cref="Planet.FarCellSleep"/>); its first frame back turns it by every frame it missed, so it shows the
/// spin it would have had.
/// </summary>
public sealed class ItemRotation : Behaviour
{
    public float rotationSpeed = 2f;

    private long _spunFrame = -1;

    protected override void Update()
    {
        long frame = Time.FrameCount;
        long frames = _spunFrame < 0 ? 1 : frame - _spunFrame;
        _spunFrame = frame;
        float degrees = frames == 1 ? rotationSpeed : (float)(rotationSpeed * (double)frames % 360.0);
        Transform.Rotate(0, 0, degrees, Space.Self);
    }
}
