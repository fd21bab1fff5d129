using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Game.Hazards;

namespace Gubbo.Game.Effects;

/// <summary>
/// The opening of a scene: the start pieces hang 8 units up at random points around the spawn, each with a
/// trail, until <see cref="DownPieces"/> drops them to the spawn's height, <see cref="distance"/> further along x.
/// <see cref="Player"/> stays hidden until <see cref="ActivePlayer"/>; the scene decides when to call both.
/// </summary>
public sealed class SpawnStartObejcts : Behaviour
{
    public const float HangHeight = 8f;
    public static readonly Vector3 TrailAngles = new(-130, 90, -90);

    public Template[] Pieces = [];
    public SceneObject? pointSpawn;
    public List<SceneObject> currentPieces = new();
    public float radius;
    public float distance;
    public float distanceBetweenObjects = 2f;
    public Template? StelaParticle;
    public SceneObject? Player;

    protected override void Start()
    {
        pointSpawn = Scene.FindWithTag(Tags.Respawn)
            ?? throw new InvalidOperationException($"scene '{Scene.Name}' has no object tagged '{Tags.Respawn}' for the start pieces");
        GeneratePieces();
        Player?.SetActive(false);
    }

    private void GeneratePieces()
    {
        var spawn = pointSpawn!.Transform.Position;
        for (int i = 0; i < Pieces.Length; i++)
        {
            var candidate = Candidate(spawn);
            // Only the last piece keeps apart, and only from the first.
            if (i == Pieces.Length - 1 && Pieces.Length >= 2)
                while (Vector3.Distance(currentPieces[0].Transform.Position, Hanging(candidate)) < distanceBetweenObjects)
                    candidate = Candidate(spawn);
            currentPieces.Add(Create(Pieces[i], candidate));
        }
    }

    private Vector3 Candidate(Vector3 spawn)
    {
        var uv = Random.InsideUnitCircle();
        return new Vector3(spawn.X + uv.X * radius, spawn.Y, spawn.Z + uv.Y * radius);
    }

    private static Vector3 Hanging(Vector3 candidate) => candidate with { Y = HangHeight };

    private SceneObject Create(Template template, Vector3 candidate)
    {
        var piece = Scene.Instantiate(template, Hanging(candidate), Quaternion.Identity);
        var flight = piece.AddComponent<MovementPiece>();
        if (StelaParticle != null)
        {
            var holder = piece.Transform.ChildCount > 0 ? piece.Transform.GetChild(0) : piece.Transform;
            var trail = Scene.Instantiate(StelaParticle, piece.Transform.Position, Rotations.Euler(TrailAngles), holder);
            flight.SetStela(trail);
        }
        flight.SetPosFinal(new Vector3(candidate.X + distance, candidate.Y, candidate.Z));
        return piece;
    }

    public void DownPieces()
    {
        foreach (var piece in currentPieces)
        {
            var flight = piece.GetComponent<MovementPiece>();
            if (flight != null) flight.ActivateDownMovement = true;
        }
    }

    public void ActivePlayer() => Player?.SetActive(true);
}
