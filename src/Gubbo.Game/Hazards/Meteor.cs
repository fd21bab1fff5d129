using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A meteor parked hidden above its landing tile until a shower releases it; then it flies straight at the tile,
/// spinning its rock, and blows the tile away on impact. What it does to the hero is the hero's contact rules'
/// business, through the meteor's tag.
/// </summary>
public sealed class Meteor : Behaviour
{
    public float meteorSpeed = MeteorTuning.Speed;
    public float rotationSpeed = MeteorTuning.SpinDegreesPerFrame;
    public Vector3 randomRotateDirection;
    public string hexagon = Tags.MeteorFloor;
    public SceneObject? currentHexagonObject;

    /// <summary>Remembers the tile and points the meteor's forward axis at it.</summary>
    public void SetHexagon(SceneObject tile)
    {
        currentHexagonObject = tile;
        var towards = tile.Transform.Position - Transform.Position;
        if (towards.LengthSquared() > 0) Transform.Rotation = Rotations.LookRotation(towards, Vector3.UnitY);
    }

    protected override void Start()
    {
        // Tiles within the detector's reach at the first frame release their meteors before these have started:
        // such a meteor is already free of its tile and must not hide itself.
        if (Transform.Parent != null) SceneObject.SetActive(false);
        randomRotateDirection = Random.InsideUnitSphere();
    }

    protected override void Update()
    {
        Transform.Position += Transform.Forward * (meteorSpeed * Time.DeltaTime);
        if (Transform.ChildCount > 0) Transform.GetChild(0).Rotate(randomRotateDirection * rotationSpeed, Space.Self);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var hit = other.SceneObject;
        if (hit.Tag != hexagon) return;
        var explosion = hit.Transform.Find(MeteorTuning.ExplosionName);
        if (explosion != null)
        {
            explosion.DetachFromParent();
            explosion.SceneObject.SetActive(true);
        }
        Scene.Destroy(hit);
        SceneObject.SetActive(false);
    }
}
