/*
 * Turns the planet in a scene into one unindented JSON object. Write finds the scene's
 * GridGenerator, streams its sizes, key positions and two grids, then walks the transforms below
 * it, while ToJson runs the same path into memory and returns the text. The helpers share one
 * forward-only writer, so the order of calls is the order of the properties, and each helper must
 * close what it opens.
 */
using System.Numerics;
using System.Text.Json;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Planet;

/// <summary>
/// The planet of a scene as JSON: the grid, the spawn, both maps (indexed [x][y]) and every object under the
/// generator, depth first. The same seed gives the same text.
/// </summary>
public static class PlanetDump
{
    public static void Write(Scene scene, Stream output)
    {
        // Looked up before the writer exists, so a scene without a generator throws with nothing
        // written to the output.
        var generator = scene.FindComponent<GridGenerator>()
            ?? throw new InvalidOperationException($"scene '{scene.Name}' has no planet generator");
        // Disposing the writer on return flushes the last bytes; the caller's stream stays open.
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = false });
        w.WriteStartObject();
        w.WriteString("scene", scene.Name);
        w.WriteString("generator", generator.GetType().Name);
        w.WriteNumber("gridWidth", generator.gridWidth);
        w.WriteNumber("gridHeight", generator.gridHeight);
        WriteVector(w, "startPos", generator.startPos);
        WriteVector(w, "hero", GridGenerator.FindTagged(scene, Tags.Player)?.Transform.Position);
        WriteVector(w, "respawn", GridGenerator.FindTagged(scene, Tags.Respawn)?.Transform.Position);
        WriteMap(w, "rock", generator.grid.jaggedRocks);
        WriteMap(w, "occupancy", generator.grid.obstaclesArray);
        w.WriteStartArray("objects");
        // The generator itself gets no entry; it shows only as the parent name of the first level.
        foreach (var child in generator.Transform.Children) WriteTree(w, child);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static string ToJson(Scene scene)
    {
        using var buffer = new MemoryStream();
        Write(scene, buffer);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The object is closed before its children are written, so the array stays flat and nesting is
    /// kept only in the parent names.
    /// </summary>
    private static void WriteTree(Utf8JsonWriter w, Transform t)
    {
        var o = t.SceneObject;
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteString("parent", t.Parent?.SceneObject.Name);
        WriteVector(w, "position", t.Position);
        WriteVector(w, "euler", t.EulerAngles);
        w.WriteBoolean("static", o.IsStatic);
        w.WriteEndObject();
        foreach (var child in t.Children) WriteTree(w, child);
    }

    private static void WriteMap(Utf8JsonWriter w, string name, int[,] map)
    {
        w.WriteStartArray(name);
        for (int x = 0; x < map.GetLength(0); x++)
        {
            w.WriteStartArray();
            for (int y = 0; y < map.GetLength(1); y++) w.WriteNumberValue(map[x, y]);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector3? v)
    {
        if (v is not Vector3 p)
        {
            w.WriteNull(name);
            return;
        }
        w.WriteStartArray(name);
        w.WriteNumberValue(p.X);
        w.WriteNumberValue(p.Y);
        w.WriteNumberValue(p.Z);
        w.WriteEndArray();
    }
}
