using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>One square of the ground with the looks in it that sleep and wake together (<see cref="FarCellSleep"/>).</summary>
internal sealed class SleepBlock(int x, int z)
{
    public readonly List<Behaviour> Members = new();
    public bool Asleep;

    /// <summary>From <paramref name="p"/> to the nearest point of the block's square.</summary>
    public float Distance(Vector2 p)
    {
        float dx = MathF.Max(0, MathF.Max(x * FarCellSleep.BlockSize - p.X, p.X - (x + 1) * FarCellSleep.BlockSize));
        float dz = MathF.Max(0, MathF.Max(z * FarCellSleep.BlockSize - p.Y, p.Y - (z + 1) * FarCellSleep.BlockSize));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void Sleep(bool asleep)
    {
        Asleep = asleep;
        foreach (var b in Members)
            if (!b.IsDestroyed) b.IsAsleep = asleep;
    }
}
