using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Bench.Physics;

/// <summary>
/// One fixed physics step on a planet-sized field (3,480 hexagonal tiles and 20 rocks, all static) with one hero
/// capsule, resting or running; and one whole engine frame over 5,000 idle behaviours. The field's scene has no
/// behaviours, so its 1/60 s frame is one physics step plus the frame loop's bare bookkeeping.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 1f / 60f;
    private const int Columns = 60, Rows = 58;
    private static readonly float Width = MathF.Sqrt(3);

    private GameEngine _field = null!;
    private Transform _hero = null!;
    private GameEngine _idle = null!;
    private float _run;

    [GlobalSetup(Targets = new[] { nameof(RestingCapsuleStep), nameof(RunningCapsuleStep) })]
    public void SetUpField()
    {
        _field = new GameEngine(HeadlessServices.Create());
        _field.Scenes.Register(BuildField, "Field");
        _field.LoadNow("Field");
        _hero = _field.ActiveScene.Require("Hero").Transform;
        _field.Run(30);
        if (_field.Physics.ColliderCount != Columns * Rows + 21) throw new InvalidOperationException($"{_field.Physics.ColliderCount} colliders");
    }

    [GlobalSetup(Target = nameof(FrameOverIdleBehaviours))]
    public void SetUpIdle()
    {
        _idle = new GameEngine(HeadlessServices.Create());
        _idle.Scenes.Register(scene =>
        {
            for (int i = 0; i < 5000; i++) scene.CreateObject($"Idle{i}").AddComponent<IdleBehaviour>();
        }, "Idle");
        _idle.LoadNow("Idle");
        _idle.Run(3);
    }

    [Benchmark]
    public void RestingCapsuleStep() => _field.Step(Step);

    /// <summary>The hero's own move between steps at 12 units per second, kept within the field.</summary>
    [Benchmark]
    public void RunningCapsuleStep()
    {
        _run += 0.2f;
        if (_run > 60) _run = 0;
        var p = _hero.Position;
        _hero.Position = new Vector3(30 + _run, p.Y, p.Z);
        _field.Step(Step);
    }

    [Benchmark]
    public void FrameOverIdleBehaviours() => _idle.Step(Step);

    private static void BuildField(Scene scene)
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                var tile = scene.CreateObject($"Hexagon{row}|{col}N");
                tile.IsStatic = true;
                tile.Transform.Position = new Vector3(col * Width + (row % 2) * Width * 0.5f, 0, -row * 1.5f);
                tile.AddComponent<HexPrismCollider>().Center = new Vector3(0, -0.5f, 0);
            }
        }
        for (int i = 0; i < 20; i++)
        {
            var rock = scene.CreateObject($"Rock{i}");
            rock.Transform.Position = new Vector3(5 + i * 5, 0.5f, -20 - (i % 4) * 9);
            rock.Transform.EulerAngles = new Vector3(0, i * 17, 0);
            rock.AddComponent<BoxCollider>();
        }
        var hero = scene.CreateObject("Hero");
        hero.Transform.Position = new Vector3(30, 0.5f, -43);
        hero.AddComponent<Rigidbody>();
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1f;
    }
}
