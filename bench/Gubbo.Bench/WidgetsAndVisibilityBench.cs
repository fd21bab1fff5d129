/*
 * Measures two things on one scene: a whole engine step with a touch held down, and gathering the
 * UI draw list alone. Setup loads the scene, stages the touch's beginning and runs 120 frames;
 * Frame then keeps the touch going with the id and point Setup used. Build lays out the UI, the
 * tiles and the emitters, and the name Button0 matters because Setup finds the touched button by
 * it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gubbo.Engine;
using Gubbo.Engine.Input;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Bench;

/// <summary>
/// One engine frame of a world's presentation load: a HUD and menus of 120 widgets with the finger held on a
/// button, 3,500 static tiles of which 20 listen for visibility, and 5 particle emitters in flight.
/// </summary>
[MemoryDiagnoser]
public class WidgetsAndVisibilityBench
{
    private GameEngine _engine = null!;
    private Vector2 _finger;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(HeadlessServices.Create(seed: 1));
        _engine.Scenes.Register(Build, "Bench");
        _engine.LoadNow("Bench");
        _finger = _engine.Ui.WindowPointOf(_engine.ActiveScene.Require("Button0"));
        _engine.Input.Stage(new Touch(0, _finger, Vector2.Zero, TouchPhase.Began));
        _engine.Run(120);
    }

    [Benchmark]
    public void Frame()
    {
        // Staged before every step with the phase Stationary; no Ended phase is staged, so the
        // press is held from one measured frame to the next.
        _engine.Input.Stage(new Touch(0, _finger, Vector2.Zero, TouchPhase.Stationary));
        _engine.Step(1 / 60f);
    }

    [Benchmark]
    public int DrawList() => _engine.Ui.CollectDrawList().Count;

    private static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int panel = 0; panel < 6; panel++)
        {
            var p = scene.CreateObject($"Panel{panel}", canvas.Transform);
            p.AddComponent<UIRect>().Stretch(20 * panel);
            p.AddComponent<Image>();
            for (int i = 0; i < 9; i++)
            {
                var b = scene.CreateObject($"Button{panel * 9 + i}", p.Transform);
                b.AddComponent<UIRect>().Place(new Vector2(0.5f), new Vector2(0, i * 150 - 600), new Vector2(300, 120));
                b.AddComponent<Image>();
                b.AddComponent<Button>().OnClick.Add(static () => { });
                var label = scene.CreateObject("Label", b.Transform).AddComponent<Text>();
                label.Value = "PLAY";
                label.Rect.Stretch();
            }
            // Panels 1, 3 and 5 are switched off, 2 and 4 stay on, and panel 0 is left alone,
            // which keeps Button0 active for the touch.
            if (panel > 0) p.SetActive(panel % 2 == 0);
        }

        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(40, 8, -5);
        var mesh = new Mesh("tile", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color.White, Color.White, Color.White], [0, 1, 2]);
        for (int i = 0; i < 3500; i++)
        {
            var tile = scene.CreateObject($"Hexagon{i}");
            tile.IsStatic = true;
            // Rows of 60, 1.5 apart: i / 60 is an integer division, so tile 125 gets column 5 and
            // row 2, at (7.5, 0, 3).
            tile.Transform.Position = new Vector3(i % 60 * 1.5f, 0, i / 60 * 1.5f);
            tile.AddComponent<MeshRenderer>().Mesh = mesh;
            // Indices 0, 175 and so on up to 3325 give the 20 listeners.
            if (i % 175 == 0) tile.AddComponent<VisibilityListener>();
        }
        for (int i = 0; i < 5; i++) scene.CreateObject($"Sparks{i}").AddComponent<ParticleEmitter>().EmissionRate = 30;
    }

    private sealed class VisibilityListener : Behaviour
    {
        public int Changes;
        protected override void OnBecameVisible() => Changes++;
        protected override void OnBecameInvisible() => Changes++;
    }
}
