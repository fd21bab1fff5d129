using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Planet;

/// <summary>
/// Puts to sleep the behaviours that only move a look (coins and pieces spinning, flowers swaying) wherever
/// neither the camera nor the hero is near, so a planet's cost per frame does not grow with its size. Nothing a
/// run depends on sleeps: the game plays the same, only unseen looks stand still until the view comes near, and
/// the fog hides everything past <see cref="Engine.Rendering.Environment.FogEnd"/> anyway. The sleepers are put
/// in square blocks of the ground once, at the first step; after that a step looks only at the blocks near the
/// two points, and only when one of them moved into another block.
/// </summary>
public sealed class FarCellSleep
{
    public const float BlockSize = 8f;

    /// <summary>How far beyond the fog's end the looks are awake: a second of the fastest run, and a block.</summary>
    public const float Margin = 12f;

    private readonly Dictionary<(int x, int z), SleepBlock> _blocks = new();
    private readonly List<SleepBlock> _awake = new();
    private (int x, int z) _lastCamera = (int.MinValue, 0), _lastHero = (int.MinValue, 0);
    private bool _placed;
    private float _radius;

    public int Sleeping { get; private set; }

    /// <summary>One step, after the frame's moves: <paramref name="camera"/> and <paramref name="hero"/> where they stand now.</summary>
    public void Step(Scene scene, Vector3 camera, Vector3 hero)
    {
        if (!_placed) Place(scene);
        var c = BlockOf(camera);
        var h = BlockOf(hero);
        if (c == _lastCamera && h == _lastHero) return;
        (_lastCamera, _lastHero) = (c, h);
        var a = new Vector2(camera.X, camera.Z);
        var b = new Vector2(hero.X, hero.Z);
        for (int i = _awake.Count - 1; i >= 0; i--)
        {
            var block = _awake[i];
            if (MathF.Min(block.Distance(a), block.Distance(b)) <= _radius + BlockSize) continue;
            block.Sleep(true);
            Sleeping += block.Members.Count;
            _awake[i] = _awake[^1];
            _awake.RemoveAt(_awake.Count - 1);
        }
        WakeAround(c, a);
        WakeAround(h, b);
    }

    private void WakeAround((int x, int z) centre, Vector2 point)
    {
        int reach = (int)MathF.Ceiling(_radius / BlockSize) + 1;
        for (int x = centre.x - reach; x <= centre.x + reach; x++)
            for (int z = centre.z - reach; z <= centre.z + reach; z++)
            {
                if (!_blocks.TryGetValue((x, z), out var block) || !block.Asleep || block.Distance(point) > _radius) continue;
                block.Sleep(false);
                Sleeping -= block.Members.Count;
                _awake.Add(block);
            }
    }

    private void Place(Scene scene)
    {
        _placed = true;
        _radius = scene.Environment.FogEnd + Margin;
        foreach (var spin in scene.FindComponents<ItemRotation>(includeInactive: true)) Add(spin);
        foreach (var pose in scene.FindComponents<FlowerPose>(includeInactive: true)) Add(pose);
        // Every block starts awake, as everything did; the first step sends the far ones to sleep.
        _awake.AddRange(_blocks.Values);
    }

    private void Add(Behaviour sleeper)
    {
        var key = BlockOf(sleeper.Transform.Position);
        if (!_blocks.TryGetValue(key, out var block)) _blocks[key] = block = new SleepBlock(key.x, key.z);
        block.Members.Add(sleeper);
    }

    private static (int x, int z) BlockOf(Vector3 p) => ((int)MathF.Floor(p.X / BlockSize), (int)MathF.Floor(p.Z / BlockSize));
}
