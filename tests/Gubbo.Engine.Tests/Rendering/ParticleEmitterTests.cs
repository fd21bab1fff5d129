/*
 * Checks a particle emitter by running an engine for a set number of frames and then looking at
 * its live particles. The expected numbers count 60 frames as one second. Most tests set up their
 * emitter through Spawn, which applies the settings while the scene is being built, before the
 * test runs any frames. Rates and bursts are checked by counting, motion and placement by
 * position, and repeatability by comparing whole sprays between engines.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The expected count is the rate times the shorter of lifetime and running time: 60 * 0.5 = 30
    /// in the third case.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 1f, 10)]     // long-lived: every particle of the second is still alive
    [InlineData(10f, 0.5f, 2f, 5)]    // steady state: rate x lifetime
    [InlineData(60f, 5f, 0.5f, 30)]
    [InlineData(0f, 5f, 2f, 0)]
    public void EmissionRateOverTime(float rate, float lifetime, float seconds, int alive)
    {
        var (engine, emitter) = Spawn(e => { e.EmissionRate = rate; e.Lifetime = lifetime; });

        // Rounded rather than cut off, so a product just under a whole number does not lose a
        // frame.
        engine.Run((int)MathF.Round(seconds * 60));

        Assert.Equal(alive, emitter.AliveCount);
    }

    [Fact]
    public void StopEndsEmissionAndLetsParticlesInFlightDieOut()
    {
        var (engine, emitter) = Spawn(e => { e.EmissionRate = 20; e.Lifetime = 1; });
        engine.Run(30);
        int before = emitter.AliveCount;

        emitter.Stop();
        engine.Run(30);
        int halfway = emitter.AliveCount;
        // With the 30 frames before, this makes 61 since Stop, one more than the one-second
        // lifetime, so the last particle's end does not hang on rounding.
        engine.Run(31);

        Assert.Equal(10, before);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(halfway, 1, before);
        Assert.Equal(0, emitter.AliveCount);
        emitter.Play();
        engine.Run(60);
        Assert.Equal(20, emitter.AliveCount);
    }

    [Fact]
    public void BurstsRepeatEachCycleAndAOneShotStopsAfterOne()
    {
        var (engine, looping) = Spawn(e =>
        {
            // With no steady emission and a lifetime far longer than the run, the live count
            // equals everything the bursts have emitted.
            e.EmissionRate = 0; e.Lifetime = 100; e.Duration = 1;
            e.Bursts.Add(new ParticleBurst(0, 3));
            e.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        var oneShot = engine.ActiveScene.CreateObject("once").AddComponent<ParticleEmitter>();
        oneShot.EmissionRate = 0; oneShot.Lifetime = 0.5f; oneShot.Duration = 1; oneShot.Looping = false;
        oneShot.Bursts.Add(new ParticleBurst(0, 7));

        // One frame is enough for the bursts at time 0, while the one at 0.5 is still to come.
        engine.Run(1);
        Assert.Equal(3, looping.AliveCount);
        Assert.Equal(7, oneShot.AliveCount);
        engine.Run(179);  // three cycles in all

        // Each one-second cycle adds 3 + 5 = 8 particles. The one-shot's seven lived for half a
        // second and no second cycle replaced them.
        Assert.Equal(3 * 8, looping.AliveCount);
        Assert.Equal(0, oneShot.AliveCount);
        Assert.False(oneShot.IsEmitting);
        Assert.False(oneShot.IsPlaying);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void PoolCapsTheParticleCount()
    {
        var (engine, emitter) = Spawn(e => { e.MaxParticles = 20; e.EmissionRate = 0; e.Bursts.Add(new ParticleBurst(0, 50)); });

        engine.Run(1);

        // Only 20 of the burst's 50 particles find room.
        Assert.Equal(20, emitter.AliveCount);
        Assert.Equal(20, emitter.Particles.Length);
    }

    [Fact]
    public void ParticlesFlyAlongTheObjectsForwardAndFallUnderGravity()
    {
        var (engine, emitter) = Spawn(e =>
        {
            // Without spread the single particle leaves exactly along the object's forward, so its
            // path can be worked out by hand.
            e.EmissionRate = 0; e.Spread = 0; e.StartSpeed = 2; e.Lifetime = 10;
            e.Gravity = new Vector3(0, -10, 0);
            e.Bursts.Add(new ParticleBurst(0, 1));
            e.Transform.Position = new Vector3(1, 5, 0);
            e.Transform.Rotation = Rotations.Euler(0, 90, 0);  // facing +x
        });

        engine.Run(60);

        var p = emitter.Particles[0];
        Assert.Equal(1 + 2 * (59 / 60f), p.Position.X, 2);  // the frame of emission does not move it
        Assert.Equal(0, p.Position.Z, 3);
        // Free fall over 59/60 of a second at 10 gives about 4.83; the range leaves room for the
        // error of moving in steps.
        Assert.InRange(p.Position.Y, 5 - 5.2f, 5 - 4.7f);
    }

    [Fact]
    public void ParticlesStartAcrossTheEmittersDisc()
    {
        var (engine, emitter) = Spawn(e =>
        {
            e.EmissionRate = 0; e.StartSpeed = 0; e.EmitRadius = 2;
            e.Bursts.Add(new ParticleBurst(0, 50));
            e.Transform.Position = new Vector3(0, 3, 0);
            e.Transform.Rotation = Rotations.Euler(-90, 0, 0);  // spraying upwards: the disc lies flat
        });

        engine.Run(1);

        float farthest = 0;
        foreach (var p in emitter.Particles)
        {
            Assert.Equal(3, p.Position.Y, 3);
            farthest = MathF.Max(farthest, new Vector2(p.Position.X, p.Position.Z).Length());
        }
        // At least one of the 50 has to start well away from the centre, and none beyond the
        // radius of 2 except by rounding.
        Assert.InRange(farthest, 1.5f, 2.0001f);
    }

    [Fact]
    public void PausedGameFreezesParticlesAndSwitchingOffClearsThem()
    {
        var (engine, emitter) = Spawn(e => { e.EmissionRate = 10; e.Lifetime = 5; e.StartSpeed = 1; });
        engine.Run(60);
        var before = emitter.Particles[0].Position;

        // Frames still run at a time scale of zero, but nothing is emitted, ages or moves, so the
        // count stays at 10.
        engine.Clock.TimeScale = 0;
        engine.Run(60);
        Assert.Equal(10, emitter.AliveCount);
        Assert.Equal(before, emitter.Particles[0].Position);

        emitter.SceneObject.SetActive(false);
        Assert.Equal(0, emitter.AliveCount);
        emitter.SceneObject.SetActive(true);  // plays on activation again, from a fresh start
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void ColourAndSizeBlendOverEachParticlesLife()
    {
        var (_, emitter) = Spawn(e => { e.StartColor = Color.Red; e.EndColor = Color.Blue.WithAlpha(0); e.StartSize = 1; e.EndSize = 3; });
        var half = new Particle { Age = 0.5f, Lifetime = 1 };

        // Halfway from opaque red to fully transparent blue, red, blue and alpha are each 0.5, and
        // the size is (1 + 3) / 2 = 2.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), emitter.ColorOf(half));
        Assert.Equal(2f, emitter.SizeOf(half));
    }

    [Fact]
    public void ASprayLooksTheSameForTheSameSeedAndDifferentForAnother()
    {
        Vector3[] Spray(int seed)
        {
            var engine = new GameEngine(HeadlessServices.Create(seed: seed)) { RethrowErrors = true };
            ParticleEmitter? second = null;
            engine.Scenes.Register(scene =>
            {
                // This emitter runs alongside in the same engine; only the second one's positions
                // are returned.
                scene.CreateObject("First").AddComponent<ParticleEmitter>();
                second = scene.CreateObject("Second").AddComponent<ParticleEmitter>();
                second.Spread = 60;
                second.EmitRadius = 1;
            }, "Test");
            engine.LoadNow("Test");
            engine.Run(30);
            return second!.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Spray(3);
        Assert.Equal(5, first.Length);
        Assert.Equal(first, Spray(3)); // an engine made in between takes nothing from this one's sprays
        Assert.NotEqual(first, Spray(4));
        Assert.Equal(first.Length, first.Distinct().Count());
    }

    /// <summary>
    /// The emitter is assigned inside the callback, so this relies on Create having built the scene
    /// by the time it returns.
    /// </summary>
    private static (GameEngine, ParticleEmitter) Spawn(Action<ParticleEmitter> setup)
    {
        ParticleEmitter? emitter = null;
        var engine = EngineFixture.Create(scene =>
        {
            emitter = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
            setup(emitter);
        });
        return (engine, emitter!);
    }
}
