using System.Numerics;
using Gubbo.Desktop.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Desktop.Tests.Rendering;

public class AbyssBandTests
{
    private const float Top = 0, Height = 960;

    private static (float horizon, float end, float start) Rows(Vector3 camera, float pitchDown)
    {
        var rotation = Rotations.Euler(pitchDown, 0, 0);
        var vp = ViewMath.View(camera, rotation) * ViewMath.Perspective(60f, 9f / 16f, 0.3f, 200f);
        var far = ViewMath.ToDevice(camera + Vector3.UnitZ * 1000f, vp);
        float horizon = Math.Clamp(Top + (1f - far.Y) * 0.5f * Height, Top + 1, Top + Height);
        var (end, start) = AbyssBand.Rows(camera, Vector3.UnitZ, vp, 14f, 40f, Top, Height, horizon);
        return (horizon, end, start);
    }

    [Fact]
    public void TheFogFadesIntoTheDarkBetweenTheHorizonAndTheNearFloor()
    {
        var (horizon, end, start) = Rows(new Vector3(0, 4f, 0), 20f);
        // Straight ahead the floor 40 units out sits just under the horizon, the floor 14 units out well below it.
        Assert.InRange(end, horizon + 1f, horizon + 120f);
        Assert.InRange(start, end + 40f, Height);
        // A point of the floor at the fog's start lands on the row found for it.
        var vp = ViewMath.View(new Vector3(0, 4f, 0), Rotations.Euler(20f, 0, 0)) * ViewMath.Perspective(60f, 9f / 16f, 0.3f, 200f);
        float along = MathF.Sqrt(14f * 14f - 16f);
        Assert.Equal((1f - ViewMath.ToDevice(new Vector3(0, 0, along), vp).Y) * 0.5f * Height, start, 1);
    }

    [Theory]
    [InlineData(0.5f, -30f)]   // looking up into the sky: the floor's rows fall off the bottom
    [InlineData(-3f, 10f)]     // a camera under the floor never paints a band above the horizon
    public void TheRowsStayBetweenTheHorizonAndTheBottom(float height, float pitchDown)
    {
        var (horizon, end, start) = Rows(new Vector3(0, height, 0), pitchDown);
        Assert.InRange(end, horizon, Height);
        Assert.InRange(start, end, Height);
    }
}
