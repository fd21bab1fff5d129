/*
 * Checks the component list of a scene object: removal keeps the remaining order, and a walk over
 * the list sees components added on the way. Labels tell equal-typed parts apart, and a second
 * component type checks lookup by type.
 */
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.SceneGraph;

public class ComponentListTests
{
    private sealed class Part : Component
    {
        public string Label = "";
    }

    private sealed class Other : Component;

    /// <summary>
    /// The pairs remove the first, a middle and the last component, and also the only one, after
    /// which GetComponent must give null.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 0)]
    [InlineData(5, 2)]
    [InlineData(5, 4)]
    [InlineData(7, 6)]
    public void RemovingOneKeepsTheOthersInTheOrderTheyCame(int count, int removed)
    {
        var engine = EngineFixture.Create();
        var obj = engine.ActiveScene.CreateObject("holder");
        var parts = Enumerable.Range(0, count).Select(i => obj.AddComponent(new Part { Label = $"p{i}" })).ToList();

        obj.RemoveComponent(parts[removed]);
        parts.RemoveAt(removed);

        Assert.Equal(parts.Select(p => p.Label), obj.Components.Cast<Part>().Select(p => p.Label));
        Assert.Equal(parts.Count, obj.Components.Count);
        for (int i = 0; i < parts.Count; i++) Assert.Same(parts[i], obj.Components[i]);
        Assert.Same(parts.FirstOrDefault(), obj.GetComponent<Part>());
        // The slot freed by the removal must be out of range: index 4 after removing one of five.
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Components[parts.Count]);

        obj.AddComponent<Other>();
        Assert.IsType<Other>(obj.Components[^1]);
        Assert.Equal(parts.Count, obj.GetComponents<Part>().Count);
    }

    [Fact]
    public void TheListIsReadLiveWhileItIsWalked()
    {
        var engine = EngineFixture.Create();
        var obj = engine.ActiveScene.CreateObject("holder");
        obj.AddComponent<Part>();
        var seen = new List<Component>();
        foreach (var c in obj.Components)
        {
            seen.Add(c);
            // Adding during the walk extends it, so the limit of four is what ends the loop. A
            // List<T> would throw here instead.
            if (seen.Count < 4) obj.AddComponent<Part>();
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(obj.Components, seen);
        obj.RemoveComponent(obj.Components[0]);
        Assert.DoesNotContain(seen[0], obj.Components);
    }
}
