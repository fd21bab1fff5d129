/*
 * Pins down two random sources: a scripted one that answers draws from values a test has queued,
 * and a seeded one that repeats its sequence for the same seed. The scripted tests queue answers
 * first, then draw and check the results, the exceptions and the handover to a fallback. The
 * seeded tests compare sources with equal seeds, which only works while both make the same draws
 * in the same order.
 */
using System.Numerics;
using Gubbo.Engine.Platform;
using Gubbo.TestSupport;

namespace Gubbo.Engine.Tests.Platform;

public class RandomSourceTests
{
    [Fact]
    public void AScriptedSourceAnswersEachKindOfDrawFromItsOwnQueueInOrder()
    {
        var random = new ScriptedRandomSource()
            .Values(0.33f, 1f, 0.5f)
            .Ints(17, 0)
            .Points(new Vector3(0.1f, -0.2f, 0.3f));
        Assert.Equal(17, random.Range(0, 500));
        Assert.Equal(0.33f, random.Value());
        Assert.Equal(0, random.Range(0, 3));
        Assert.Equal(1f, random.Value());
        // The float range uses the last queued float as a fraction of the span: -5 + 0.5 * 20 = 5.
        Assert.Equal(5f, random.Range(-5f, 15f));
        Assert.Equal(new Vector2(0.1f, -0.2f), random.InsideUnitCircle());
        Assert.Equal((0, 0, 0), (random.ValuesLeft, random.IntsLeft, random.PointsLeft));
    }

    [Fact]
    public void AScriptedSourceSaysWhichCallFoundNothingLeftOrAnIntOutsideItsRange()
    {
        var random = new ScriptedRandomSource().Ints(3);
        Assert.Equal("ScriptedRandomSource: Value() was called but no scripted floats are left",
            Assert.Throws<InvalidOperationException>(() => random.Value()).Message);
        Assert.Equal("ScriptedRandomSource: scripted 3 cannot answer Range(0, 3)",
            Assert.Throws<InvalidOperationException>(() => random.Range(0, 3)).Message);
        // A 3 would fit between 2 and 6, so this throw shows that the refused 3 has already left
        // the queue.
        Assert.Contains("Range(2, 6)", Assert.Throws<InvalidOperationException>(() => random.Range(2, 6)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Values(1.01f));
    }

    [Fact]
    public void AScriptedSourceWithAFallbackDrawsFromItOnceItsScriptRunsOut()
    {
        var random = new ScriptedRandomSource(new SeededRandomSource(3)).Values(0.25f);
        var same = new SeededRandomSource(3);
        Assert.Equal(0.25f, random.Value());
        Assert.Equal(same.Value(), random.Value());
        Assert.Equal(same.Range(0, 100), random.Range(0, 100));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 1)]
    [InlineData(5, 6)]
    public void SeededIntegersCoverMinToBelowMax(int min, int max)
    {
        var random = new SeededRandomSource(11);
        // With at most three possible values, 2000 draws leave practically no chance of missing
        // one, and the fixed seed makes the result repeatable.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void SeededSourcesRepeatForASeedAndStayInTheirRanges()
    {
        var a = new SeededRandomSource(42);
        var b = new SeededRandomSource(42);
        for (int i = 0; i < 1000; i++)
        {
            float v = a.Value();
            Assert.Equal(v, b.Value());
            Assert.InRange(v, 0f, 1f);
            Assert.True(a.InsideUnitSphere().LengthSquared() <= 1f);
            Assert.True(a.InsideUnitCircle().LengthSquared() <= 1f);
            // These results are thrown away; the draws keep b in step with a for the next Value().
            b.InsideUnitSphere();
            b.InsideUnitCircle();
        }
    }
}
