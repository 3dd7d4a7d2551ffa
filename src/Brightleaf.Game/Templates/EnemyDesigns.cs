/*
 * Holds one shared, immutable design for each enemy kind, plus a method that computes a boss's
 * design from its number. The template classes pass a design to EnemyTemplates.Build, which sizes
 * the solid box from it, grows that box by 0.1 for the trigger and attaches the design to the
 * object. Kind also selects the route in FlyingEnemyTemplates.AddBehaviour, so changing that
 * string there or here leaves the enemy without one. Some templates override these values.
 */
using System.Numerics;

namespace Brightleaf.Game.Templates;

/// <summary>
/// Every enemy kind's designer values. Map objects of the "enemies" layer mark the middle
/// of the top edge of the space the enemy fills, so a one-tile enemy sits half a tile
/// below it (adjustYPos -0.5) and a two-tile boss a whole tile below.
/// </summary>
public static class EnemyDesigns
{
    /// <summary>
    /// Must stay above the designs: static fields initialise in textual order, so a design placed
    /// earlier would get a zero-sized box.
    /// </summary>
    private static readonly Vector2 Tile = new(0.8f, 0.8f);

    public static readonly EnemyDesign Worm = new("worm", "enemy/worm", Tile, Vector2.Zero, -0.5f, false, 2.0f);
    public static readonly EnemyDesign Snail = new("snail", "enemy/snail", Tile, Vector2.Zero, -0.5f, false, 1.6f, lifes: 2, canSlide: true);
    public static readonly EnemyDesign Turtle = new("turtle", "enemy/turtle", Tile, Vector2.Zero, -0.5f, false, 2.2f, lifes: 2, canSlide: true);
    /// <summary>
    /// GroundEnemyTemplates.Frog sets the speed to 1.5 on the behaviour it attaches.
    /// </summary>
    public static readonly EnemyDesign Frog = new("frog", "enemy/frog", Tile, Vector2.Zero, -0.5f, false, 2.5f);
    public static readonly EnemyDesign Hedgehog = new("hedgehog", "enemy/hedgehog", Tile, Vector2.Zero, -0.5f, false, 2.4f, isKillableByStomp: false);
    public static readonly EnemyDesign Spider = new("spider", "enemy/spider", new Vector2(0.75f, 0.7f), Vector2.Zero, -0.5f, true, 0f, lifes: 2);
    public static readonly EnemyDesign Bird = new("bird", "enemy/bird", new Vector2(0.75f, 0.6f), Vector2.Zero, -0.5f, true, 3.0f);
    public static readonly EnemyDesign VerticalBird = new("vbird", "enemy/vbird", new Vector2(0.75f, 0.6f), Vector2.Zero, -0.5f, true, 0f);
    public static readonly EnemyDesign Bee = new("bee", "enemy/bee", new Vector2(0.7f, 0.6f), Vector2.Zero, -0.5f, true, 0f);
    /// <summary>
    /// BuildChain ignores the zero offset and centres the box on the ball: four links give (4 + 1)
    /// * 0.5 + 0.25 = 2.75.
    /// </summary>
    public static readonly EnemyDesign Chain = new("chain", "enemy/chain", new Vector2(0.8f, 0.8f), Vector2.Zero, -0.5f, true, 90f, isKillableByStomp: false);
    public static readonly EnemyDesign ChainLong = new("chain2", "enemy/chain", new Vector2(0.8f, 0.8f), Vector2.Zero, -0.5f, true, 70f, isKillableByStomp: false);
    public static readonly EnemyDesign Fireball = new("fireball", "enemy/fireball", new Vector2(0.6f, 0.7f), Vector2.Zero, -0.5f, true, 0f, isKillableByStomp: false);
    public static readonly EnemyDesign Saw = new("saw", "enemy/saw", new Vector2(0.85f, 0.85f), Vector2.Zero, -0.5f, true, 2.0f, isKillableByStomp: false);
    public static readonly EnemyDesign FlyingFish = new("ffish", "enemy/ffish", new Vector2(0.75f, 0.6f), Vector2.Zero, -0.5f, true, 0f);
    public static readonly EnemyDesign FallingBlock = new("fblock", "enemy/fblock", new Vector2(0.95f, 0.95f), Vector2.Zero, -0.5f, true, 12f, isKillableByStomp: false);
    public static readonly EnemyDesign SeaBomb = new("sea_bomb", "enemy/sea_bomb", new Vector2(0.7f, 0.7f), Vector2.Zero, -0.5f, true, 0f, isKillableByStomp: false);
    /// <summary>
    /// Not kinematic, so Build gives it a dynamic body with gravity 1; FlyingEnemyTemplates.SeaFish
    /// then sets gravity to 0.
    /// </summary>
    public static readonly EnemyDesign SeaFish = new("sea_fish", "enemy/sea_fish", new Vector2(0.75f, 0.6f), Vector2.Zero, -0.5f, false, 2.0f);
    public static readonly EnemyDesign Octopus = new("octopus", "enemy/octopus", Tile, Vector2.Zero, -0.5f, true, 2.0f);
    public static readonly EnemyDesign Crab = new("crab", "enemy/crab", Tile, Vector2.Zero, -0.5f, false, 1.8f);
    /// <summary>
    /// The positive offset makes StandsOnFeet true: 1.4 tall, centred at 0.7, the box spans 0 to
    /// 1.4. GroundEnemyTemplates builds from a copy with its own box, placement, body type and
    /// speed.
    /// </summary>
    public static readonly EnemyDesign Cactus = new("cactus", "enemy/cactus", new Vector2(0.8f, 1.4f), new Vector2(0f, 0.7f), -1f, false, 1.2f);
    /// <summary>
    /// The template lowers the lives to 2 on its behaviour.
    /// </summary>
    public static readonly EnemyDesign Cannon = new("snowman", "enemy/cannon", Tile, Vector2.Zero, -0.5f, false, 0f, lifes: 3);

    /// <summary>Boss n (1 to 8): two tiles square, harder with each world.</summary>
    public static EnemyDesign Boss(int n) =>
        new("skeleton", $"boss/{n}", new Vector2(1.6f, 1.7f), Vector2.Zero, -1f, false, 2.0f + 0.25f * n, lifes: 3 + n, isBoss: true);
}
