using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// Sprays particles from its object along its +z within a cone, simulated by the engine on game time so it runs
/// (and pauses) headless just as on screen. Particles live in a pool of <see cref="MaxParticles"/> allocated once;
/// when it is full, new ones are dropped. Stopping ends the emission and lets the particles in flight die out.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _pool = [];
    private int _alive;
    private float _cycleTime;
    private double _emitDebt;
    private bool _burstArmedAtZero;
    private uint _random; // 0 until the first emission takes the seed the engine gives this emitter

    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Length of one cycle in seconds; bursts repeat every cycle, a non-looping emitter stops emitting after one.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 5f;

    /// <summary>Half-angle in degrees of the cone the particles leave in; 0 sends them straight along +z.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Radius of the disc across the object's +z that particles start from; 0 for a single point.</summary>
    public float EmitRadius { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Acceleration of every particle, in metres per second squared (world axes).</summary>
    public Vector3 Gravity { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Playing: emitting, or a stopped cycle's particles still in flight after a one-shot ended.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int AliveCount => _alive;

    /// <summary>The live particles, for the front end to draw.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _alive);

    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.LifeFraction;

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    /// <summary>Starts a cycle from its beginning (bursts at time 0 fire on the next simulation step).</summary>
    public void Play()
    {
        EnsurePool();
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0;
        _emitDebt = 0;
        _burstArmedAtZero = true;
    }

    /// <summary>Ends the emission; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear) _alive = 0;
    }

    public void Clear() => _alive = 0;

    internal override Type? RegistryType => typeof(ParticleEmitter);

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        if (count <= 0) return;
        if (_random == 0) _random = Engine.Counters.ParticleSeed(Sequence);
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Rotations.Deg2Rad);
        for (int i = 0; i < count && _alive < _pool.Length; i++)
        {
            // Uniform over the cone's cap: cos(theta) uniform between cos(spread) and 1.
            float cosTheta = 1 - NextFloat() * (1 - cosSpread);
            float sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
            float phi = NextFloat() * MathF.Tau;
            var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
            var start = origin;
            if (EmitRadius > 0)
            {
                // Uniform over the disc: the square root spreads the radius so the centre is not crowded.
                float r = EmitRadius * MathF.Sqrt(NextFloat());
                float a = NextFloat() * MathF.Tau;
                start += Vector3.Transform(new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0), rotation);
            }
            _pool[_alive++] = new Particle
            {
                Position = start,
                Velocity = Vector3.Transform(local, rotation) * StartSpeed,
                Age = 0,
                Lifetime = Lifetime,
            };
        }
    }

    /// <summary>One simulation step of <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (IsEmitting) EmitFor(dt);
        else if (IsPlaying && _alive == 0) IsPlaying = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) { Clear(); Play(); }
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
    }

    private void Age(float dt)
    {
        var gravity = Gravity;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_alive];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitFor(float dt)
    {
        float from = _cycleTime;
        float to = from + dt;
        // A small tolerance keeps 60 frames of 1/60 s at exactly the rate, despite float sums.
        _emitDebt += EmissionRate * (double)dt;
        int byRate = (int)(_emitDebt + 1e-6);
        _emitDebt -= byRate;
        Emit(byRate);

        float duration = MathF.Max(Duration, 1e-3f);
        EmitBursts(from, MathF.Min(to, duration));
        if (to < duration) { _cycleTime = to; return; }
        if (!Looping)
        {
            IsEmitting = false;
            _cycleTime = duration;
            return;
        }
        _cycleTime = to - duration;
        _burstArmedAtZero = true;
        EmitBursts(0, _cycleTime);
    }

    /// <summary>Fires the bursts due in [from, to); one at the very start of a cycle fires once.</summary>
    private void EmitBursts(float from, float to)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            bool due = b.Time <= 0 ? _burstArmedAtZero : b.Time > from && b.Time <= to;
            if (due) Emit(b.Count);
        }
        _burstArmedAtZero = false;
    }

    private void EnsurePool()
    {
        int size = Math.Max(0, MaxParticles);
        if (_pool.Length == size) return;
        var pool = new Particle[size];
        _alive = Math.Min(_alive, size);
        Array.Copy(_pool, pool, _alive);
        _pool = pool;
    }

    private float NextFloat()
    {
        // xorshift32: the emitter's own stream, so the look of a spray never takes draws from the game's random source.
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
