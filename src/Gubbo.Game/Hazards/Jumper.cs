/*
 * Polls a flag each frame and, when it is raised, lowers it and starts a coroutine that offsets
 * the parts along sine waves. The coroutine first records every part's world height and pitch, and
 * each frame's pose is computed from those records, so offsets never add up.
 */
using System.Collections;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;

namespace Gubbo.Game.Hazards;

/// <summary>A trampoline: when triggered its parts bob and rock for 1.2 s, each part less than the one before.</summary>
public sealed class Jumper : Behaviour
{
    private const float SpeedY = 8f, RotSpeed = 8f, AmountY = 0.3f, RotAmount = 12f, OffsetY = 1f, RotOffset = 1f, Length = 1.2f;

    public bool jumpTrigger;
    public SceneObject[] jumperParts = [];
    public float[] startPosY = [];
    public float[] startRotX = [];

    protected override void Start()
    {
        // Sized once here, so the parts must be assigned before Start and not grow in number
        // later.
        startPosY = new float[jumperParts.Length];
        startRotX = new float[jumperParts.Length];
    }

    protected override void Update()
    {
        if (!jumpTrigger) return;
        jumpTrigger = false;
        StartRoutine(Bounce());
    }

    private IEnumerator Bounce()
    {
        for (int i = 0; i < jumperParts.Length; i++)
        {
            startPosY[i] = jumperParts[i].Transform.Position.Y;
            startRotX[i] = jumperParts[i].Transform.EulerAngles.X;
        }
        double startTime = Time.GameTime;
        double endTime = startTime + Length;
        while (Time.GameTime < endTime)
        {
            float t = (float)(Time.GameTime - startTime);
            // The absolute value folds the sine into upward hops, one per pi / 8 = 0.39 s, so
            // three fit into 1.2 s.
            float a = MathF.Abs(MathF.Sin(SpeedY * t) * AmountY);
            float b = MathF.Sin(RotSpeed * t) * RotAmount;
            // Dividing by i + 1 gives peaks of 0.3, 0.15 and 0.1 for the first three parts.
            for (int i = 0; i < jumperParts.Length; i++) Place(i, startPosY[i] + a / (i + 1) * OffsetY, startRotX[i] + b / (i + 1) * RotOffset);
            yield return Wait.Frame;
        }
        // The loop stops mid-wave, so the recorded pose is written back.
        for (int i = 0; i < jumperParts.Length; i++) Place(i, startPosY[i], startRotX[i]);
    }

    private void Place(int i, float height, float pitch)
    {
        var t = jumperParts[i].Transform;
        var p = t.Position;
        t.Position = p with { Y = height };
        var e = t.EulerAngles;
        t.EulerAngles = e with { X = pitch };
    }
}
