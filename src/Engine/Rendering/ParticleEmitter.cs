using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>
/// Simple bursts and streams of particles: a burst when it plays, then an optional stream for a duration
/// (or for ever when looping). It plays when its object is shown and clears when it is hidden, so hiding
/// and showing an effect restarts it. Particles move in world space on scaled time, drawn from the
/// world's cosmetic random stream so they never shift gameplay draws.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    public int burstCount = 12;
    /// <summary>Particles per second after the burst; 0 for a burst alone.</summary>
    public float rate;
    /// <summary>Seconds the stream runs; a looping emitter streams until stopped.</summary>
    public float duration = 1f;
    public bool loop;
    public bool playOnEnable = true;
    public float minLifetime = 0.5f;
    public float maxLifetime = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 3f;
    /// <summary>Half-angle in degrees of the cone around the transform's up that particles leave along; 180 sprays every way.</summary>
    public float spreadAngle = 180f;
    /// <summary>Radius of the sphere around the object that particles are born in.</summary>
    public float shapeRadius;
    public Vector3 gravity = new(0f, -4f, 0f);
    /// <summary>Fraction of velocity lost per second.</summary>
    public float drag;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public float startSize = 0.3f;
    public float endSize = 0.05f;
    public int maxParticles = 256;
    /// <summary>Added light: glows and sparks brighten what is behind them.</summary>
    public bool additive = true;

    Particle[] pool = [];
    int count;
    float elapsed;
    float streamDebt;
    bool playing;

    public bool isPlaying => playing;

    /// <summary>True while it still streams or has particles alive.</summary>
    public bool isAlive => playing || count > 0;

    public int particleCount => count;

    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, count);

    protected internal override void OnEnable()
    {
        ParticleSimulation.For(world).Add(this);
        world.Enabled<ParticleEmitter>().Add(this);
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        world.Enabled<ParticleEmitter>().Remove(this);
        playing = false;
        count = 0;
    }

    protected internal override void OnDestroy() => ParticleSimulation.For(world).Remove(this);

    /// <summary>Starts over: the burst now, then the stream.</summary>
    public void Play()
    {
        playing = true;
        elapsed = 0f;
        streamDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => playing = false;

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, up to <see cref="maxParticles"/>.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        int cap = Math.Max(0, maxParticles);
        if (pool.Length < cap) Array.Resize(ref pool, cap);
        var rnd = world.CosmeticRandom;
        var origin = transform.position;
        var up = Vector3.Normalize(transform.up);
        for (int i = 0; i < n && count < cap; i++)
        {
            var dir = ConeDirection(up, spreadAngle, rnd.Value(), rnd.Value());
            var offset = shapeRadius > 0f ? ConeDirection(Vector3.UnitY, 180f, rnd.Value(), rnd.Value()) * (shapeRadius * MathF.Cbrt(rnd.Value())) : Vector3.Zero;
            pool[count++] = new Particle
            {
                position = origin + offset,
                velocity = dir * rnd.Range(minSpeed, maxSpeed),
                lifetime = MathF.Max(1e-3f, rnd.Range(minLifetime, maxLifetime)),
            };
        }
    }

    /// <summary>A unit direction within <paramref name="halfAngleDeg"/> of <paramref name="axis"/>, uniform over the cap's area.</summary>
    internal static Vector3 ConeDirection(Vector3 axis, float halfAngleDeg, float u, float v)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDeg, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - u * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = v * MathF.Tau;
        var t1 = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var t2 = Vector3.Cross(axis, t1);
        return axis * cos + (t1 * MathF.Cos(phi) + t2 * MathF.Sin(phi)) * sin;
    }

    /// <summary>The colour of a particle at its age.</summary>
    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.normalizedAge);

    public float SizeAt(in Particle p) => startSize + (endSize - startSize) * p.normalizedAge;

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        float keep = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        int alive = 0;
        for (int i = 0; i < count; i++)
        {
            var p = pool[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            pool[alive++] = p;
        }
        count = alive;
        if (!playing) return;
        float streamTime = loop ? dt : MathF.Max(0f, MathF.Min(dt, duration - elapsed));
        elapsed += dt;
        if (rate > 0f && streamTime > 0f)
        {
            streamDebt += rate * streamTime;
            int n = (int)streamDebt;
            streamDebt -= n;
            Emit(n);
        }
        if (!loop && elapsed >= duration) playing = false;
    }
}
