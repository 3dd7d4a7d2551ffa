using System.Numerics;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Templates;

/// <summary>A boss's missile: its art, its throw and its sound.</summary>
/// <param name="Art">The missile's sprite.</param>
/// <param name="Speed">Sideways speed, units per second.</param>
/// <param name="LaunchUp">Upward speed at the throw.</param>
/// <param name="Gravity">Gravity scale of its body: 0 flies flat, more arcs and breaks on the ground.</param>
/// <param name="Sound">Played at the throw.</param>
public sealed record BossBullet(string Art, float Speed, float LaunchUp, float Gravity, string Sound);

/// <summary>What makes one boss's fight its own.</summary>
/// <param name="Lives">Hits it takes.</param>
/// <param name="Speed">Walking speed, units per second (0 for the flyer, which swoops).</param>
/// <param name="FrameSeconds">Seconds per walk frame; the shooting turns count walk loops.</param>
/// <param name="Blinks">Blinks, and cannot be hurt, for 0.8 s after a hit.</param>
/// <param name="Stompable">A stomp costs it a life.</param>
/// <param name="Bullet">What it throws, if anything.</param>
/// <param name="ShootEveryLoops">Walk loops between its throws.</param>
/// <param name="ShotsPerTurn">Throws in one shooting turn.</param>
/// <param name="Jump">The jumping boss's leap (sideways, up), if it jumps.</param>
/// <param name="Flies">The flying boss: it hovers and swoops instead of walking.</param>
public sealed record BossFight(
    int Lives,
    float Speed,
    float FrameSeconds,
    bool Blinks = true,
    bool Stompable = true,
    BossBullet? Bullet = null,
    int ShootEveryLoops = -1,
    int ShotsPerTurn = 1,
    Vector2? Jump = null,
    bool Flies = false);

/// <summary>
/// The eight fights, each harder than the one before (docs/bosses.md says how each is beaten).
/// </summary>
public static class BossFights
{
    public const int FinalBoss = 8;

    public static readonly BossBullet Snowball = new("boss/3/snowball", 6f, 9f, 1.5f, SoundNames.enemyStoneClip);
    public static readonly BossBullet Ember = new("boss/5/ember", 9f, 0f, 0f, SoundNames.shotClip);
    public static readonly BossBullet Orb = new("boss/8/orb", 7f, 6f, 0.8f, SoundNames.shotClip);

    /// <summary>Boss n's fight; numbers outside 1 to 8 give the first.</summary>
    public static BossFight Of(int n) => n switch
    {
        // Bogmaw, the toad: crouches and leaps every 4.5 s, and lands walking fast.
        2 => new BossFight(Lives: 4, Speed: 4f, FrameSeconds: 0.16f, Jump: new Vector2(4f, 11f)),

        // Frostbeard, the yeti: lobs snowballs that burst where they land.
        3 => new BossFight(Lives: 5, Speed: 2.5f, FrameSeconds: 0.16f, Bullet: Snowball, ShootEveryLoops: 5),

        // Tidecrusher, the lobster: no missiles, but it charges at almost half the player's speed.
        4 => new BossFight(Lives: 6, Speed: 4.5f, FrameSeconds: 0.1f),

        // The Cinder Golem: slow, but flings embers flat across the floor; jump them.
        5 => new BossFight(Lives: 6, Speed: 2f, FrameSeconds: 0.18f, Bullet: Ember, ShootEveryLoops: 4),

        // Stormwing, the owl: hovers out of reach and swoops along the floor.
        6 => new BossFight(Lives: 6, Speed: 0f, FrameSeconds: 0.12f, Flies: true),

        // The Bone Knight: the fastest walker, seven stomps.
        7 => new BossFight(Lives: 7, Speed: 5.5f, FrameSeconds: 0.09f),

        // The Hollow King: quick, and throws two orbs at every turn.
        8 => new BossFight(Lives: 8, Speed: 3.5f, FrameSeconds: 0.12f, Bullet: Orb, ShootEveryLoops: 3, ShotsPerTurn: 2),

        // Old Snapjaw, the stag beetle: a slow patrol, three stomps. The first boss a player meets.
        _ => new BossFight(Lives: 3, Speed: 2.5f, FrameSeconds: 0.18f),
    };
}
