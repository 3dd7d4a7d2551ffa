using System.Numerics;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Engine.Graphics;

/// <summary>One live particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    public readonly bool Alive => Age < Lifetime;
}

/// <summary>
/// Throws a number of particles at once from the object's position: each gets a speed,
/// direction, lifetime, size and colour drawn from the ranges by a seeded generator, then
/// flies under gravity and fades out. The particle buffer is sized once, on the first play.
/// </summary>
public sealed class ParticleBurst : Renderer2D
{
    private Particle[] particles = [];
    private readonly GameRandom random = new(1);
    private bool seeded;
    private int count;

    public int Count { get; set; } = 12;

    public float SpeedMin { get; set; } = 2f;

    public float SpeedMax { get; set; } = 5f;

    /// <summary>Directions in degrees, 0 pointing right, counter-clockwise.</summary>
    public float AngleMin { get; set; }

    public float AngleMax { get; set; } = 360f;

    public float LifetimeMin { get; set; } = 0.4f;

    public float LifetimeMax { get; set; } = 0.8f;

    /// <summary>Edge length of a particle in world units.</summary>
    public float SizeMin { get; set; } = 1f / 16f;

    public float SizeMax { get; set; } = 2f / 16f;

    public Color ColorA { get; set; } = Color.White;

    public Color ColorB { get; set; } = Color.White;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Particles fade to transparent over their life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Drawn for each particle; null draws a plain square.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnStart { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the burst's own generator; 0 takes one from the runtime's random numbers.</summary>
    public int Seed { get; set; }

    public bool IsAlive { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Room for the particles is made with the object, so a burst in play allocates nothing.</summary>
    public override void Awake()
    {
        if (particles.Length < Count) particles = new Particle[Math.Max(0, Count)];
    }

    public override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Starts a new burst, replacing the particles of the last one.</summary>
    public void Play()
    {
        var n = Math.Max(0, Count);
        if (particles.Length < n) particles = new Particle[n];
        // Seeded at the first burst, as the runtime's numbers are drawn in play order.
        if (!seeded)
        {
            random.Reseed(Seed != 0 ? Seed : Runtime.Random.Range(1, int.MaxValue));
            seeded = true;
        }

        var origin = Transform.Position;
        for (var i = 0; i < n; i++)
        {
            var angle = random.Range(AngleMin, AngleMax) * MathF.PI / 180f;
            var speed = random.Range(SpeedMin, SpeedMax);
            particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax)),
                Size = random.Range(SizeMin, SizeMax),
                Color = Color.Lerp(ColorA, ColorB, random.Value),
            };
        }

        count = n;
        IsAlive = n > 0;
    }

    public override void Update()
    {
        if (!IsAlive) return;
        Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
    }

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Age += dt;
            any |= p.Alive;
        }

        IsAlive = any;
    }

    /// <summary>The colour a particle draws with now, faded by its age.</summary>
    public Color ColorOf(in Particle p) => FadeOut ? p.Color.WithAlpha(p.Color.A * (1f - p.Age / p.Lifetime)) : p.Color;

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (!IsAlive) return false;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.Alive) continue;
            var half = new Vector2(p.Size * 0.5f);
            min = Vector2.Min(min, p.Position - half);
            max = Vector2.Max(max, p.Position + half);
        }

        return min.X <= max.X;
    }
}
