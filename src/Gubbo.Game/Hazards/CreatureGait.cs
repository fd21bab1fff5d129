using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// Makes a walker's look waddle while it walks: a bob and a side-to-side rock in step with the ground covered,
/// and a slow breathing while it stands, so a creature on the move reads as one from across the field.
/// </summary>
public sealed class CreatureGait : Behaviour
{
    public AlienWalk? walk;
    public Transform? model;
    public float strideLength = 0.9f;
    public float bob = 0.12f;
    public float rockDegrees = 9f;

    private float _stride;

    protected override void LateUpdate()
    {
        if (walk == null || model == null) return;
        if (walk.starMovement)
        {
            _stride += walk.speed * Time.DeltaTime / strideLength;
            float s = MathF.Sin(_stride * MathF.PI);
            model.LocalPosition = new Vector3(0, bob * MathF.Abs(s), 0);
            model.LocalRotation = Rotations.Euler(4f, 0, rockDegrees * s);
        }
        else
        {
            float breath = 1f + 0.03f * MathF.Sin(Time.Time * 2.5f);
            model.LocalScale = new Vector3(breath, 1f / breath, breath);
        }
    }
}
