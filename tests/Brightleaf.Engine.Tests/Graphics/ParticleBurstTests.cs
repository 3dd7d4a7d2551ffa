/*
 * Checks that a particle burst repeats exactly for a given seed and that its particles start,
 * fall, fade and die as set. One test advances the burst by hand with Simulate, the other through
 * the frames of its Runtime.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

public class ParticleBurstTests
{
    private static ParticleBurst Spawn(int seed)
    {
        var rt = new Runtime();
        var burst = new GameObject("sparks").AddComponent(new ParticleBurst { Count = 20, Seed = seed, LifetimeMin = 0.2f, LifetimeMax = 0.5f });
        rt.Spawn(burst.GameObject, new Vector3(3f, 4f, 0f));
        return burst;
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst()
    {
        var a = Spawn(7);
        var b = Spawn(7);
        a.Play();
        b.Play();
        // 0.1 seconds is below the shortest lifetime of 0.2, so all 20 particles are still there
        // to compare.
        a.Simulate(0.1f);
        b.Simulate(0.1f);
        Assert.True(a.Particles.SequenceEqual(b.Particles));
        Assert.Equal(20, a.Particles.Length);
    }

    [Fact]
    public void Particles_start_at_the_object_fall_under_gravity_and_die_by_their_lifetime()
    {
        var burst = Spawn(3);
        // With no starting speed, gravity alone moves the particles.
        burst.SpeedMin = burst.SpeedMax = 0f;
        burst.Play();
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(new Vector2(3f, 4f), p.Position));
        Assert.True(burst.IsAlive);
        burst.Runtime.StepFrames(6);
        Assert.All(burst.Particles.ToArray(), p => Assert.True(p.Position.Y < 4f));
        Assert.True(burst.ColorOf(burst.Particles[0]).A < 1f);
        // With the 6 frames before, this makes 36 frames or 0.6 seconds, past the longest lifetime
        // of 0.5.
        burst.Runtime.StepFrames(30);
        Assert.False(burst.IsAlive);
        Assert.False(burst.TryGetWorldBounds(out _, out _));
    }
}
