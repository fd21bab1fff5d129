using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Game.Planet;

namespace Gubbo.Game.Hazards;

/// <summary>
/// A creature that patrols between three random free cells of its planet, turning right while something it
/// avoids is ahead and steering for its patrol point again once that thing is beside it. It stands still for
/// its first two seconds so the hero never meets one on the move at the spawn.
/// </summary>
public sealed class AlienWalk : Behaviour
{
    public const string JupiterWalker = "alienBakerWalking";
    public const string CrocodileWalker = "CocoWalk";
    public const string MonsterWalker = "MonsterWalk";
    public const float StandingSeconds = 2f;

    /// <summary>Random draws of a patrol cell before the search walks the grid for the next free cell in order.</summary>
    public const int PatrolDraws = 32;

    public const float SideProbeLength = 2f;

    public bool starMovement;
    public float speed = 1.6f;
    public float rotationSpeed = 120f;
    public bool obstacleDetected;
    public Quaternion rotation = Quaternion.Identity;
    public float disToChange = 1.2f;
    public int patrolPos;
    public Vector3[] patrolPoint = new Vector3[3];
    public Vector3 posFinal;
    public int randomPosX, randomPosY;
    public int disRay = 2;
    public float rayUp = 0.2f;
    public float rayRight = 0.4f;
    public float rayBack = 1f;
    public RaycastHit hit;
    public HexagonGridJupiter? hexagonGridJ;
    public HexagonGridMercury? hexagonGridM;
    public int planet = -1;

    protected override void Start()
    {
        switch (Name)
        {
            case JupiterWalker:
                hexagonGridJ = Scene.FindComponent<HexagonGridJupiter>();
                planet = 0;
                break;
            case CrocodileWalker:
            case MonsterWalker:
                hexagonGridM = Scene.FindComponent<HexagonGridMercury>();
                planet = 1;
                break;
        }
        for (int i = 0; i < patrolPoint.Length; i++) patrolPoint[i] = AddPatrolPoints();
        StartRoutine(StandStill());
    }

    private System.Collections.IEnumerator StandStill()
    {
        yield return Wait.Seconds(StandingSeconds);
        starMovement = true;
    }

    protected override void Update()
    {
        if (starMovement) ObstacleAvoidAgent();
    }

    /// <summary>One patrol point: the centre of a free cell of the planet's grid, or the world origin off-planet.</summary>
    public Vector3 AddPatrolPoints()
    {
        GridGenerator? grid = planet switch { 0 => hexagonGridJ, 1 => hexagonGridM, _ => null };
        if (grid == null) return Vector3.Zero;
        int maxX = grid.gridWidth - 11, maxY = grid.gridHeight - 11;
        for (int draw = 0; draw < PatrolDraws; draw++)
        {
            randomPosX = Random.Range(1, maxX + 1);
            randomPosY = Random.Range(1, maxY + 1);
            if (!grid.Isfilled(randomPosX, randomPosY)) return Ground(grid, randomPosX, randomPosY);
        }
        // A crowded grid: take the first free cell after the last draw, row by row, so a point is always found
        // when one exists; with none at all the creature keeps to where it stands.
        int width = maxX, cells = maxX * maxY;
        int start = (randomPosY - 1) * width + (randomPosX - 1);
        for (int k = 1; k <= cells; k++)
        {
            int cell = (start + k) % cells;
            int x = 1 + cell % width, y = 1 + cell / width;
            if (grid.Isfilled(x, y)) continue;
            (randomPosX, randomPosY) = (x, y);
            return Ground(grid, x, y);
        }
        return new Vector3(Transform.Position.X, 0, Transform.Position.Z);
    }

    private static Vector3 Ground(GridGenerator grid, int x, int y)
    {
        var p = grid.CalcWorldPos(x, y);
        return new Vector3(p.X, 0, p.Z);
    }

    public void ObstacleAvoidAgent()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        if (!obstacleDetected)
        {
            if (Vector3.Distance(position, patrolPoint[patrolPos]) < disToChange) patrolPos = (patrolPos + 1) % 3;
            posFinal = patrolPoint[patrolPos] - position;
            if (posFinal.LengthSquared() > 0) rotation = Rotations.LookRotation(posFinal, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, dt);
        }
        Transform.Position += Transform.Forward * (speed * dt);
        ProbeAhead();
        ProbeSides();
    }

    private void ProbeAhead()
    {
        var t = Transform;
        var lift = t.Up * rayUp;
        var side = t.Right * rayRight;
        if (!Probe(t.Position + side + lift, t.Forward, disRay) && !Probe(t.Position - side + lift, t.Forward, disRay)) return;
        if (!Avoided(hit)) return;
        obstacleDetected = true;
        t.Rotate(0, rotationSpeed * Time.DeltaTime, 0, Space.Self);
    }

    private void ProbeSides()
    {
        var t = Transform;
        var origin = t.Position - t.Forward * rayBack + t.Up * rayUp;
        if (!Probe(origin, t.Right, SideProbeLength) && !Probe(origin, -t.Right, SideProbeLength)) return;
        if (Avoided(hit)) obstacleDetected = false;
    }

    private bool Probe(Vector3 origin, Vector3 direction, float length) =>
        Engine.Physics.Raycast(origin, direction, out hit, length, Layers.ProbeMask);

    /// <summary>
    /// What a creature steers round: rocks, props, other creatures and "Finish" objects. Anything else a probe
    /// strikes (coins, floor pieces, lava) does nothing, so a walker may stride into a lava lake.
    /// </summary>
    public static bool Avoided(in RaycastHit hit) =>
        hit.SceneObject.Tag is Tags.Formation or Tags.Obstacle or Tags.Alien or Tags.Finish;
}
