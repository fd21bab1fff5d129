/*
 * Registers a scene builder under Name and fills the scene when the engine runs it. Build sets the
 * environment first, then lays tiles, rocks and coins on the grid that Cell defines, adds the lava
 * lights and the hero with its particle trail, and ends with the overlay and the camera. Objects
 * of one kind share a few meshes and materials. Movement comes from the attached behaviours:
 * FadingTile, Spin and CircleRunner read the game clock, and ChaseCamera follows the hero.
 */
using System.Numerics;
using Gubbo.Engine;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game;

namespace Gubbo.Desktop.Bench;

/// <summary>
/// The renderer's yardstick: a field of 1,600 hex tiles, 380 rocks and 200 spinning coins, a few glowing lava
/// balls and fading tiles, and a ball tagged "Player" running in a circle with a chase camera.
/// </summary>
public static class BenchScene
{
    public const string Name = "RenderBench";
    public const int Columns = 40, Rows = 40, Rocks = 380, Coins = 200;

    public static void Register(GameEngine engine) => engine.Scenes.Register(Build, Name);

    /// <summary>
    /// Gives the floor position of a cell, with y at 0. Odd rows shift right by half a cell so that
    /// the hexes interlock, and rows advance towards negative z: Cell(2, 3) is x = 2.5 cell widths,
    /// z = -3 row steps. The shift relies on row being zero or more, since -1 % 2 is -1 in C#.
    /// </summary>
    public static Vector3 Cell(int col, int row) => new(col * HexMetrics.CellWidth + (row % 2 == 1 ? HexMetrics.CellWidth / 2 : 0f), 0, -row * HexMetrics.RowStep);

    private static void Build(Scene scene)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#3b1d2e");
        env.SkyHorizon = Color.FromHex("#e08a5a");
        env.FogColor = Color.FromHex("#d98a60");
        env.FogStart = 18f;
        env.FogEnd = 60f;
        env.Ambient = new Color(0.45f, 0.36f, 0.34f);
        env.SunColor = new Color(1f, 0.9f, 0.78f);
        // Normalized because the vector is written as a slope, not at unit length; its negative y
        // makes it point downwards.
        env.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.35f));
        env.Stars = true;

        // Tiles, rocks and coins all draw from this one source, in that order. Adding, removing or
        // moving a draw changes everything placed after it for the same seed.
        var rnd = scene.Engine.Random;
        var tileMeshes = new[]
        {
            BenchMeshes.HexPrism(Color.FromHex("#c8693e"), Color.FromHex("#8a3f22")),
            BenchMeshes.HexPrism(Color.FromHex("#b95c35"), Color.FromHex("#7c381f")),
            BenchMeshes.HexPrism(Color.FromHex("#d47a4a"), Color.FromHex("#8f4527")),
        };
        var plain = new Material("BenchGround", Color.White);
        var root = scene.CreateObject("Planet");
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            var tile = scene.CreateObject($"Hexagon{row}|{col}N", root.Transform);
            tile.Transform.LocalPosition = Cell(col, row);
            tile.IsStatic = true;
            tile.Tag = Tags.Hexagone;
            var r = tile.AddComponent<MeshRenderer>();
            r.Mesh = tileMeshes[rnd.Range(0, tileMeshes.Length)];
            r.SharedMaterial = plain;
            // About 0.6 % of the tiles fade, so some 10 of the 1,600 (1,600 × 0.006 = 9.6). The
            // number varies with the seed.
            if (rnd.Value() < 0.006f) tile.AddComponent<FadingTile>();
        }

        // Four rock shapes are built once, from fixed seeds that do not touch the scene's random
        // source, and ToArray stops the query from building them again on each use.
        var rockMeshes = new[] { 11, 12, 13, 14 }.Select(s => BenchMeshes.Rock(s, Color.FromHex("#6e3b2a"))).ToArray();
        for (int i = 0; i < Rocks; i++)
        {
            var rock = scene.CreateObject($"Rock{i}", root.Transform);
            // The column is drawn before the row, and the cells are not tracked, so several rocks
            // or coins can share one.
            var p = Cell(rnd.Range(0, Columns), rnd.Range(0, Rows));
            rock.Transform.LocalPosition = p;
            rock.Transform.LocalRotation = Rotations.Euler(0, rnd.Range(0f, 360f), 0);
            rock.Transform.LocalScale = new Vector3(rnd.Range(0.7f, 1.2f));
            rock.IsStatic = true;
            var r = rock.AddComponent<MeshRenderer>();
            r.Mesh = rockMeshes[rnd.Range(0, rockMeshes.Length)];
            r.SharedMaterial = plain;
        }

        var coinMesh = BenchMeshes.Coin(Color.FromHex("#ffd23f"), Color.FromHex("#e0a418"));
        var coinMaterial = new Material("BenchCoin", Color.White) { Emission = new Color(0.25f, 0.18f, 0.02f) };
        for (int i = 0; i < Coins; i++)
        {
            var coin = scene.CreateObject($"Coin{i}");
            coin.Tag = Tags.Coin;
            coin.Transform.Position = Cell(rnd.Range(0, Columns), rnd.Range(0, Rows)) + new Vector3(0, 0.55f, 0);
            var r = coin.AddComponent<MeshRenderer>();
            r.Mesh = coinMesh;
            r.SharedMaterial = coinMaterial;
            // Each coin starts 17 degrees on from the one before, so they do not turn in step;
            // coin 22 starts at 374 degrees, which is 14.
            coin.AddComponent<Spin>().Phase = i * 17f;
        }

        var lavaMesh = BenchMeshes.Ball(Color.FromHex("#ff6a1a"), 0.5f);
        var lavaMaterial = new Material("BenchLava", Color.White) { Emission = new Color(0.9f, 0.35f, 0.05f) };
        // Domes, not balls: the clip plane keeps what is above the floor.
        lavaMaterial.SetVector("_Plane", new Vector4(0, 1, 0, 0));
        for (int i = 0; i < 6; i++)
        {
            var lava = scene.CreateObject($"Lava{i}");
            lava.Tag = Tags.Lava;
            lava.IsStatic = true;
            // Columns go up by 5 from 6 to 31, and the remainder keeps rows between 8 and 31: the
            // six cells are (6, 8), (11, 15), (16, 22), (21, 29), (26, 12) and (31, 19). Changing
            // the count or the steps can push lava off the 40 by 40 field.
            lava.Transform.Position = Cell(6 + i * 5, 8 + (i * 7) % 24) + new Vector3(0, 0.2f, 0);
            var r = lava.AddComponent<MeshRenderer>();
            r.Mesh = lavaMesh;
            r.SharedMaterial = lavaMaterial;
            var light = lava.AddComponent<Light>();
            light.Color = new Color(1f, 0.45f, 0.1f);
            light.Intensity = 1.6f;
            light.Range = 5f;
        }

        var hero = scene.CreateObject("Gubbo");
        hero.Tag = Tags.Player;
        var heroRenderer = hero.AddComponent<MeshRenderer>();
        heroRenderer.Mesh = BenchMeshes.Ball(Color.FromHex("#5ad1ff"), 0.35f);
        heroRenderer.SharedMaterial = new Material("BenchHero", Color.White);
        // The hero gets no position here because the runner sets it from the clock at every
        // update, around Cell(20, 20).
        var runner = hero.AddComponent<CircleRunner>();
        runner.Centre = Cell(Columns / 2, Rows / 2);

        var trail = scene.CreateObject("Trail", hero.Transform);
        trail.Transform.LocalRotation = Rotations.Euler(-150, 0, 0);
        var sparks = trail.AddComponent<ParticleEmitter>();
        sparks.EmissionRate = 60;
        sparks.Lifetime = 0.8f;
        sparks.StartSpeed = 2.5f;
        sparks.StartSize = 0.25f;
        sparks.EndSize = 0.05f;
        sparks.StartColor = new Color(1f, 0.8f, 0.3f);
        sparks.EndColor = new Color(1f, 0.3f, 0.1f, 0f);

        BenchOverlay.Build(scene);

        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().FieldOfView = 60f;
        cam.AddComponent<ChaseCamera>().Target = hero.Transform;
    }
}
