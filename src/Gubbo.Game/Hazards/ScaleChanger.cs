using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>A slow pulse of the object's scale between 8 and 16, eased at both ends.</summary>
public sealed class ScaleChanger : Behaviour
{
    public bool direction;
    public float smoothTime = 0.5f;
    public float sVelocity;

    protected override void Update()
    {
        float current = Transform.LocalScale.X;
        // The targets lie beyond the turning points so that each turn comes in finite time.
        current = SmoothDamp(current, direction ? 7f : 17f, ref sVelocity, smoothTime, Time.DeltaTime);
        Transform.LocalScale = new Vector3(current);
        if (direction && current <= 8f) direction = false;
        else if (!direction && current >= 16f) direction = true;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
