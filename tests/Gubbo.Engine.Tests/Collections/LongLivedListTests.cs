using System.Runtime.InteropServices;
using Gubbo.Engine.Collections;

namespace Gubbo.Engine.Tests.Collections;

public class LongLivedListTests
{
    // The array a growth leaves must not keep pointing at what the list held: a collection of the young
    // generation would take it for live while it sits in an older one.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void AGrowthClearsTheArrayItLeaves(int capacity)
    {
        var list = new List<string>(capacity);
        for (int i = 0; i < capacity; i++) list.AddClearingGrowth($"item {i}");
        var left = CollectionsMarshal.AsSpan(list);
        var leftArray = left.ToArray();
        ref var firstLeft = ref MemoryMarshal.GetReference(left);

        list.AddClearingGrowth("one more");

        Assert.Equal([.. leftArray, "one more"], list);
        if (capacity > 0) Assert.Null(firstLeft);
    }

    [Fact]
    public void AnAddWithRoomLeavesTheArrayAsItIs()
    {
        var list = new List<string>(4) { "a" };
        ref var first = ref MemoryMarshal.GetReference(CollectionsMarshal.AsSpan(list));
        list.AddClearingGrowth("b");
        Assert.Equal(["a", "b"], list);
        Assert.Equal("a", first);
    }
}
