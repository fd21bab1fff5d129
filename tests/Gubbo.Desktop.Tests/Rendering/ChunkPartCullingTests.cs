using System.Numerics;
using Gubbo.Desktop.Rendering;

namespace Gubbo.Desktop.Tests.Rendering;

public class ChunkPartCullingTests
{
    // The camera at 3 up, looking along +z; the fog swallows everything past 40.
    private static readonly Vector3 Eye = new(0, 3, 0);
    private static readonly Frustum View = Frustum.From(
        ViewMath.View(Eye, Quaternion.Identity) * ViewMath.Perspective(60f, 9f / 16f, 0.3f, 200f));

    private static ChunkPart Quarter(float x, float z, float top) => new(0, 3, 0, 3, new Vector3(x - 1, -1.6f, z - 1), new Vector3(x + 1, top, z + 1));

    [Theory]
    [InlineData(0, 10, 0, true)]        // floor straight ahead
    [InlineData(0, -10, 0, false)]      // behind the camera
    [InlineData(30, 10, 2, false)]      // far off to the side
    [InlineData(0, 45, 0, false)]       // floor lost in the fog: the view behind it is the fog colour
    [InlineData(0, 45, 2.5f, true)]     // a formation there still shows faintly against the sky: kept with its chunk
    [InlineData(0, 40.5f, 0, true)]     // floor whose near edge is still inside the fog's end
    public void AQuarterIsDrawnWhenInViewAndNotBareFloorLostInTheFog(float x, float z, float top, bool drawn) =>
        Assert.Equal(drawn ? 1 : 0, ChunkPartCulling.Seen([Quarter(x, z, top)], View, Eye, fogCull: 40.8f));

    [Fact]
    public void WithoutFogOnlyTheViewCulls() =>
        Assert.Equal(0b01, ChunkPartCulling.Seen([Quarter(0, 120, 0), Quarter(0, -10, 0)], View, Eye, fogCull: 0));

    [Theory]
    [InlineData(0b1111, 4, "0-3")]
    [InlineData(0b1011, 4, "0-1 3")]
    [InlineData(0b0110, 4, "1-2")]
    [InlineData(0b1001, 4, "0 3")]
    [InlineData(0b0000, 4, "")]
    [InlineData(0b0111, 3, "0-2")]
    public void NeighbouringQuartersInViewAreOneDraw(int seen, int count, string runs)
    {
        var found = new List<string>();
        int from = 0;
        while (ChunkPartCulling.NextRun(seen, count, ref from, out int first, out int last))
            found.Add(first == last ? $"{first}" : $"{first}-{last}");
        Assert.Equal(runs, string.Join(" ", found));
    }
}
