/*
 * Checks how TouchMapper turns mouse, touch points, steering and jump keys into finger touches,
 * and loss of focus into a pause. The mapper remembers fingers and focus between calls, so the
 * tests play frames in order and the result of one depends on those before it. The test framework
 * builds a new instance of this class for each test, which gives every test a mapper with no
 * history. SwipeRule stands at the receiving end and counts the jumps that the touches would
 * cause.
 */
using System.Numerics;
using Gubbo.Desktop.Input;
using Gubbo.Engine.Input;

namespace Gubbo.Desktop.Tests.Input;

public class TouchMapperTests
{
    private const float Dt = 1f / 60f;
    private readonly TouchMapper _mapper = new(1080, 1920);
    private readonly DeviceState _state = new() { DeltaTime = Dt };
    private readonly List<Touch> _out = new();

    /// <summary>
    /// Plays one frame with only the input that the callback sets; without a callback nothing is
    /// held. The result is a copy because the mapper refills the same list on the next call, which
    /// would change touches a test has kept.
    /// </summary>
    private List<Touch> Frame(Action<DeviceState>? set = null)
    {
        _state.Clear();
        _state.DeltaTime = Dt;
        set?.Invoke(_state);
        _mapper.Map(_state, _out);
        return _out.ToList();
    }

    private static Action<DeviceState> MouseAt(float x, float y) => s => s.Pointers.Add(new PointerSample(-1, new Vector2(x, y)));

    [Fact]
    public void AHeldMouseIsFingerZeroThroughEveryPhase()
    {
        var began = Frame(MouseAt(100, 200)).Single();
        var moved = Frame(MouseAt(130, 190)).Single();
        var still = Frame(MouseAt(130, 190)).Single();
        // A released finger is reported once more at its last place, and only the frame after that
        // is empty.
        var ended = Frame().Single();

        Assert.Equal(new Touch(0, new Vector2(100, 200), Vector2.Zero, TouchPhase.Began), began);
        Assert.Equal(new Touch(0, new Vector2(130, 190), new Vector2(30, -10), TouchPhase.Moved), moved);
        Assert.Equal(TouchPhase.Stationary, still.Phase);
        Assert.Equal(new Touch(0, new Vector2(130, 190), Vector2.Zero, TouchPhase.Ended), ended);
        Assert.Empty(Frame());
    }

    [Fact]
    public void TouchPointsGetTheLowestFreeFingerIds()
    {
        // Device ids 40 and 41 become fingers 0 and 1. When 40 lifts, finger 0 ends and is free
        // again, so 42 takes it in the third frame while 41 stays finger 1.
        Frame(s => { s.Pointers.Add(new(40, new(1, 1))); s.Pointers.Add(new(41, new(2, 2))); });
        Frame(s => s.Pointers.Add(new(41, new(2, 2))));
        var third = Frame(s => { s.Pointers.Add(new(41, new(2, 2))); s.Pointers.Add(new(42, new(3, 3))); });

        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Stationary)], third.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(new Vector2(3, 3), third[0].Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AHeldSteeringKeyDragsSidewaysAtTheSteadyRate(float direction)
    {
        var began = Frame(s => s.Steer = direction).Single();
        var moved = Frame(s => s.Steer = direction).Single();
        var ended = Frame().Single();

        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The rate is per second, so one frame moves the finger a sixtieth of it.
        Assert.Equal(direction * TouchMapper.SteerRate * Dt, moved.DeltaPosition.X, 3);
        Assert.Equal(0f, moved.DeltaPosition.Y);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
    }

    [Fact]
    public void SteeringPastTheScreenEdgeLiftsAndRecentresTheFinger()
    {
        var phases = new List<TouchPhase>();
        // Holding one direction for 200 frames, over three seconds, runs the finger out of the
        // 1080 pixel width. It has to lift there, since a drag cannot go on past the edge.
        for (int i = 0; i < 200; i++) phases.AddRange(Frame(s => s.Steer = 1).Select(t => t.Phase));
        Assert.Contains(TouchPhase.Ended, phases);
        Assert.All(_out, t => Assert.InRange(t.Position.X, 0, 1080));
    }

    [Fact]
    public void AJumpKeyIsOneUpwardSwipeEvenWhileSteering()
    {
        var swipe = new SwipeRule();
        int jumps = 0;
        // The key is down in frame 10 alone. One SwipeRule sees all 40 frames, so a second jump
        // caused by the steering finger sharing its start point would be counted.
        for (int i = 0; i < 40; i++)
        {
            int frame = i;
            jumps += swipe.Feed(Frame(s => { s.Steer = 1; s.Jump = frame == 10; }));
        }
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void SteeringAloneNeverJumps()
    {
        var swipe = new SwipeRule();
        int jumps = 0;
        // Steers 45 frames right, then 45 left, over five seconds, so turning round is covered
        // too.
        for (int i = 0; i < 300; i++) jumps += swipe.Feed(Frame(s => s.Steer = i % 90 < 45 ? 1 : -1));
        Assert.Equal(0, jumps);
    }

    [Fact]
    public void AJumpKeyWithTheMouseHeldStartsFromTheMouse()
    {
        // The mouse is already held when the key goes down. The jump touch has a finger id of its
        // own, which keeps it apart from the mouse's.
        Frame(MouseAt(300, 400));
        var touches = Frame(s => { MouseAt(300, 400)(s); s.Jump = true; });
        Assert.Equal(new Vector2(300, 400), touches.Single(t => t.FingerId == TouchMapper.JumpFingerId).Position);
        Assert.Equal(1, new SwipeRule().Feed(touches) + new SwipeRule().Feed(Frame(MouseAt(300, 400))));
    }

    [Fact]
    public void LosingFocusPressesPauseOnce()
    {
        _state.Clear();
        Assert.False(_mapper.Map(_state, _out).Pause);
        _state.Focused = false;
        // Pause is raised by the change from focused to unfocused, so the next call, still
        // unfocused, does not repeat it.
        Assert.True(_mapper.Map(_state, _out).Pause);
        Assert.False(_mapper.Map(_state, _out).Pause);
        _state.Focused = true;
        Assert.Equal(new MappedActions(false), _mapper.Map(_state, _out));
    }

    [Fact]
    public void AWindowThatNeverHadFocusNeverPauses()
    {
        _state.Clear();
        _state.Focused = false;
        // Lack of focus counts only once focus has been seen, so a window opened in the background
        // is not paused from its first frame.
        for (int i = 0; i < 3; i++) Assert.False(_mapper.Map(_state, _out).Pause);
        _state.Focused = true;
        Assert.False(_mapper.Map(_state, _out).Pause);
        _state.Focused = false;
        Assert.True(_mapper.Map(_state, _out).Pause);
    }

    /// <summary>The game's swipe rule: one shared start point, a jump when a vertical-dominant sample climbs more than 80 pixels.</summary>
    private sealed class SwipeRule
    {
        /// <summary>
        /// The start point and the latest sample, kept between calls and shared by all fingers: a
        /// second finger that begins moves the start for the first as well.
        /// </summary>
        private Vector2 _up, _down;

        public int Feed(IEnumerable<Touch> touches)
        {
            int jumps = 0;
            foreach (var t in touches)
            {
                if (t.Phase == TouchPhase.Began) _up = _down = t.Position;
                else if (t.Phase is TouchPhase.Moved or TouchPhase.Ended)
                {
                    _down = t.Position;
                    // A sideways or exactly diagonal sample is skipped and leaves the start point
                    // where it was.
                    if (MathF.Abs(_down.Y - _up.Y) <= MathF.Abs(_down.X - _up.X)) continue;
                    if (_down.Y - _up.Y > 80) jumps++;
                    // Each vertical sample becomes the next start, so climbs do not add up: two
                    // steps of 60 pixels are no jump, one of 81 is.
                    _up = _down;
                }
            }
            return jumps;
        }
    }
}
