using System.Numerics;

namespace Gubbo.Game.Autoplay;

/// <summary>
/// Picks the next moment's steering by running the hero ahead along a fan of courses (a turn now, another turn a
/// moment later, with or without a jump) over what the planet looks like now. A course dies where it would meet
/// rock, fire, a hole, a pad or meteor tile underfoot, a walker, or its own collapsing trail; of the courses that
/// live, the one that ends with a way to run on past it, the most room around it and the fewest steps from a portal
/// piece wins.
/// </summary>
public sealed class CoursePlanner
{
    public const float MaxTurnRate = 300f;
    private const float Step = 1f / 30f;
    private const float SplitSeconds = 0.4f;
    private const float CloseCallSeconds = 0.7f;
    private const float LookAhead = 7f;

    // What a course that lives is worth: room left at its end outweighs everything, then the way to a piece.
    private const float PerRoomCell = 60f;
    private const float PerStepToPiece = 25f;
    private const float PerCloseCall = 120f;

    // Under low gravity every bump floats the hero for a long moment, turning less well: it keeps further off.
    private const float LowGravity = 5f;
    private const float PerCloseCallLowGravity = 240f;
    private const float WalkerReach = 1.2f;
    private const int RoomCap = 160;
    // Past a course's end the hero must still be able to run on for this long at one of a few steady turns; each
    // second short of it costs more than all the room there is.
    private const float RunOnSeconds = 1f;
    private const float PerStuckSecond = 20_000f;
    private const int MaxPath = 160;
    private const int MaxAirSteps = (int)(6f / Step);
    // With a way round left for this long, steering beats a jump.
    private const float JumpWhenDeadWithin = 0.5f;

    // Fractions of the fastest turn; fine near straight ahead, where most running happens.
    private static readonly float[] Turns = [-1f, -0.6f, -0.3f, -0.12f, 0f, 0.12f, 0.3f, 0.6f, 1f];
    private static readonly float[] RunOnTurns = [0f, -0.5f, 0.5f, -1f, 1f];

    private readonly int[] _path = new int[MaxPath];
    private int _pathLength;
    private float _lastTurn;

    /// <summary>Seconds of running each course looks ahead: about seven units, whatever the speed.</summary>
    public static float Horizon(float speed) => Math.Clamp(LookAhead / MathF.Max(speed, 0.1f), 0.9f, 1.8f);

    public Course Choose(PlanetSight sight, DistanceField pieces, DistanceField room, in HeroState hero)
    {
        float best = float.MinValue;
        var choice = new Course(0, false, false);
        float horizon = Horizon(hero.Speed);
        for (int pass = 0; pass < 2; pass++)
        {
            bool jump = pass == 1;
            // A jump is for what steering cannot get round: only tried when every course on the ground dies soon.
            if (jump && (choice.Clear || !hero.MayJump || best > JumpWhenDeadWithin * 1000f)) break;
            float look = jump ? AirTime(hero) + 0.6f : horizon;
            foreach (float first in Turns)
                foreach (float then in Turns)
                {
                    float score = Score(sight, pieces, room, hero, first * MaxTurnRate, then * MaxTurnRate, jump, look, best, out bool clear);
                    if (score <= best) continue;
                    best = score;
                    choice = new Course(first * MaxTurnRate, jump, clear);
                }
        }
        _lastTurn = choice.TurnRate;
        return choice;
    }

    private static float AirTime(in HeroState hero) => 2f * hero.JumpForce / MathF.Max(hero.Gravity, 0.5f);

    private float Score(PlanetSight sight, DistanceField pieces, DistanceField room, in HeroState hero,
        float first, float then, bool jump, float look, float best, out bool clear)
    {
        var p = hero.Position;
        float heading = hero.Heading * (MathF.PI / 180f);
        float y = p.Y, vy = hero.VerticalSpeed;
        bool air = !hero.OnFloor;
        // The tile under a hero on the floor is already collapsing; it holds long enough to run off it.
        int start = air ? -2 : sight.CellAt(p);
        _pathLength = 0;
        if (start >= 0) _path[_pathLength++] = start;
        int last = start;
        int coins = 0;
        int closeCalls = 0;
        bool piece = false;
        float t = 0;
        int steps = (int)(look / Step);
        bool jumped = false;
        clear = false;
        // A course still in the air at its end runs on until it lands: where it comes down decides it.
        for (int k = 1; k <= steps || (air && k <= MaxAirSteps); k++)
        {
            t = k * Step;
            float rate = t <= SplitSeconds ? first : then;
            heading += rate * (MathF.PI / 180f) * Step;
            var forward = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
            p += (forward * hero.Speed + hero.Drift) * Step;
            // The swipe takes two frames to play, so the jump leaves a moment after the choice.
            if (jump && !jumped && t >= 2f / 60f)
            {
                jumped = true;
                air = true;
                vy += hero.JumpForce;
            }
            bool landed = false;
            if (air)
            {
                y += vy * Step;
                vy -= hero.Gravity * Step;
                if (y <= 0 && vy <= 0)
                {
                    y = 0;
                    air = false;
                    landed = true;
                }
            }
            int cell = sight.CellAt(p);
            if (cell < 0) return Dead(t);
            var danger = sight.Danger(cell);
            if (danger == CellDanger.Deadly || sight.Body(p) != CellDanger.None) return Dead(t);
            if (t < CloseCallSeconds && sight.Close(p)) closeCalls++;
            if (sight.WalkerNear(p, t, WalkerReach)) return Dead(t);
            if (cell == last && !landed) continue;
            last = cell;
            if (air) continue;
            if (cell != start && (danger == CellDanger.Underfoot || sight.IsHole(cell))) return Dead(t);
            if (Visited(cell)) return Dead(t);
            if (_pathLength < MaxPath) _path[_pathLength++] = cell;
            if (sight.HasCoin(cell)) coins++;
            if (pieces.Steps(cell) == 0) piece = true;
        }
        if (air) return Dead(t);
        clear = true;
        int end = last;
        int toPiece = pieces.Steps(end);
        if (toPiece < 0) toPiece = 300;
        // The room search is the dear part: a course that could not win even with all the room there is skips it.
        float most = Worth(RoomCap, toPiece, coins, piece, closeCalls, first, jump, hero.Gravity);
        if (most <= best) return most;
        // Under low gravity the hero floats over much of what follows, so running on along the floor says little.
        float stuck = hero.Gravity < LowGravity ? 0 : RunOnSeconds - RunOn(sight, hero, p, heading, t);
        if (stuck > 0 && most - stuck * PerStuckSecond <= best) return most - stuck * PerStuckSecond;
        return -stuck * PerStuckSecond + Worth(room.Room(end, RoomCap, _path.AsSpan(0, _pathLength)), toPiece, coins, piece, closeCalls, first, jump, hero.Gravity);
    }

    // How long the hero could still run on past the course's end, at the best of a few steady turns. A course into a
    // dead end can end with room on the map around it and still leave no way to turn into that room in time.
    private float RunOn(PlanetSight sight, in HeroState hero, Vector3 from, float heading, float after)
    {
        float longest = 0;
        int mark = _pathLength;
        int steps = (int)(RunOnSeconds / Step);
        foreach (float turn in RunOnTurns)
        {
            var p = from;
            float h = heading;
            int last = sight.CellAt(p);
            float lived = RunOnSeconds;
            for (int k = 1; k <= steps; k++)
            {
                float t = k * Step;
                h += turn * MaxTurnRate * (MathF.PI / 180f) * Step;
                p += (new Vector3(MathF.Sin(h), 0, MathF.Cos(h)) * hero.Speed + hero.Drift) * Step;
                int cell = sight.CellAt(p);
                if (cell < 0 || sight.Danger(cell) == CellDanger.Deadly || sight.Body(p) != CellDanger.None
                    || sight.WalkerNear(p, after + t, WalkerReach))
                {
                    lived = t;
                    break;
                }
                if (cell == last) continue;
                last = cell;
                if (sight.Danger(cell) == CellDanger.Underfoot || sight.IsHole(cell) || Visited(cell))
                {
                    lived = t;
                    break;
                }
                if (_pathLength < MaxPath) _path[_pathLength++] = cell;
            }
            _pathLength = mark;
            longest = MathF.Max(longest, lived);
            if (longest >= RunOnSeconds) break;
        }
        return longest;
    }

    private float Worth(int space, int toPiece, int coins, bool piece, int closeCalls, float first, bool jump, float gravity)
    {
        float score = 100_000f + space * PerRoomCell - toPiece * PerStepToPiece + coins * 8f + (piece ? 500f : 0f);
        // A little steadiness: no turning for nothing, and no flipping between equal choices.
        score -= MathF.Abs(first) * 0.01f + MathF.Abs(first - _lastTurn) * 0.01f;
        if (jump) score -= 200f;
        score -= closeCalls * (gravity < LowGravity ? PerCloseCallLowGravity : PerCloseCall);
        return score;
    }

    // A course that dies scores by how long it lives, so that with no way out the longest way wins.
    private static float Dead(float t) => t * 1000f;

    private bool Visited(int cell)
    {
        for (int i = 0; i < _pathLength; i++) if (_path[i] == cell) return true;
        return false;
    }
}
