/*
 * Checks a particle emitter's life: the burst when its object is shown, the stream at its rate,
 * the cap, and the clearing when hidden. MakeEmitter configures each emitter while its object is
 * inactive, and activation then starts it. Tests advance time with Step, at sixty frames to the
 * second, and read the live particles back. Two further concerns are that the same seed repeats
 * the effect without disturbing gameplay randomness, and that colour and size follow a particle's
 * age.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    static ParticleEmitter MakeEmitter(World world, Action<ParticleEmitter>? setup = null, bool shown = true)
    {
        var go = new GameObject("FX", world);
        // The burst fires on activation, so the object is switched off until the settings and
        // position are in place; otherwise it would burst with defaults at the wrong spot.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        setup?.Invoke(e);
        go.transform.position = new Vector3(1f, 2f, 3f);
        if (shown) go.SetActive(true);
        return e;
    }

    [Fact]
    public void ShowingTheObjectBurstsAndTheParticlesMoveAndDieOnScaledTime()
    {
        using var tw = new TestWorld();
        // Equal lifetimes make the particles die together, and without gravity their launch
        // velocity alone moves them.
        var e = MakeEmitter(tw.world, e => { e.burstCount = 20; e.minLifetime = e.maxLifetime = 0.5f; e.gravity = Vector3.Zero; });
        Assert.Equal(20, e.particleCount);
        Assert.All(e.particles.ToArray(), p => Assert.Equal(new Vector3(1f, 2f, 3f), p.position));

        tw.Step(6);
        Assert.Equal(20, e.particleCount);
        Assert.All(e.particles.ToArray(), p => Assert.NotEqual(new Vector3(1f, 2f, 3f), p.position));

        tw.Time.timeScale = 0f;
        // ToArray takes a copy, so the comparison after the frozen frames is against the earlier
        // state.
        var frozen = e.particles.ToArray();
        tw.Step(60);
        Assert.Equal(frozen, e.particles.ToArray());

        tw.Time.timeScale = 1f;
        // With the six frames before the freeze this makes 0.6 s of scaled time, past the 0.5 s
        // lifetime; the sixty frozen frames add nothing.
        tw.Step(30);
        Assert.Equal(0, e.particleCount);
        tw.Step(30);  // past its one-second duration nothing more comes
        Assert.False(e.isAlive);
    }

    [Fact]
    public void HidingClearsItAndShowingAgainRestartsTheBurst()
    {
        using var tw = new TestWorld();
        var e = MakeEmitter(tw.world, e => { e.burstCount = 8; e.maxLifetime = 5f; });
        tw.Step(3);
        e.gameObject.SetActive(false);
        // Hiding empties the emitter at once, with no frame in between.
        Assert.Equal(0, e.particleCount);
        tw.Step(3);
        e.gameObject.SetActive(true);
        Assert.Equal(8, e.particleCount);
        Assert.True(e.isPlaying);
    }

    [Theory]
    [InlineData(30f, 1f, false, 90, 30)]  // a one-second stream, watched for 1.5 s, stops after 30
    [InlineData(30f, 1f, true, 90, 45)]   // a looping stream goes on past its duration
    [InlineData(0f, 1f, true, 90, 0)]     // no rate, burst only
    public void StreamsAtItsRateForItsDuration(float rate, float duration, bool loop, int frames, int expectedStreamed)
    {
        using var tw = new TestWorld();
        // The long lifetime and high cap keep particles from dying or being refused, so the count
        // equals the number emitted.
        var e = MakeEmitter(tw.world, e => { e.burstCount = 0; e.rate = rate; e.duration = duration; e.loop = loop; e.minLifetime = e.maxLifetime = 100f; e.maxParticles = 1000; });
        tw.Step(frames);
        // One fewer is accepted, since summed frame times may fall just short of the last
        // particle's moment.
        Assert.InRange(e.particleCount, expectedStreamed - 1, expectedStreamed);
        Assert.Equal(loop, e.isPlaying);
    }

    [Fact]
    public void NeverHoldsMoreThanItsCap()
    {
        using var tw = new TestWorld();
        var e = MakeEmitter(tw.world, e => { e.burstCount = 500; e.maxParticles = 64; });
        Assert.Equal(64, e.particleCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndGameplayDrawsAreUntouched()
    {
        // Runs a fresh world with the same seed and returns the particle positions together with
        // the next gameplay draw; without an effect the positions are empty.
        Vector3[] Run(bool withEffect, out float gameplayDraw)
        {
            using var tw = new TestWorld(seed: 42);
            var e = withEffect ? MakeEmitter(tw.world, e => e.maxLifetime = 10f) : null;
            tw.Step(10);
            // Drawn after the effect has run, so a value the emitter had taken from this generator
            // would shift the result.
            gameplayDraw = tw.world.Random.Value();
            return e?.particles.ToArray().Select(p => p.position).ToArray() ?? [];
        }

        var a = Run(true, out float drawA);
        var b = Run(true, out _);
        Run(false, out float drawWithout);
        Assert.Equal(a, b);
        Assert.Equal(drawWithout, drawA);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void ParticlesLeaveWithinTheSpreadConeAroundUp(float spread)
    {
        using var tw = new TestWorld();
        var e = MakeEmitter(tw.world, e => { e.burstCount = 100; e.spreadAngle = spread; e.gravity = Vector3.Zero; });
        // A wider angle has a smaller cosine, so inside the cone means at or above this value:
        // about 0.866 for 30°. The small margin absorbs rounding, which matters most at 0°, where
        // the bound is nearly 1.
        float minCos = MathF.Cos(spread * MathF.PI / 180f) - 1e-4f;
        Assert.All(e.particles.ToArray(), p => Assert.True(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitY) >= minCos));
    }

    [Fact]
    public void ColourAndSizeRunFromStartToEndOverALife()
    {
        using var tw = new TestWorld();
        var e = MakeEmitter(tw.world, e => { e.startColor = Color.white; e.endColor = Color.clear; e.startSize = 1f; e.endSize = 0f; });
        // A particle made by hand at half its life, so no frames need to run and both ramps must
        // give their midpoint.
        var half = new Particle { age = 0.5f, lifetime = 1f };
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), e.ColorAt(half));
        Assert.Equal(0.5f, e.SizeAt(half));
    }
}
