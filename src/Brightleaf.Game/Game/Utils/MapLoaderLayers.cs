/*
 * Fixes the strings that select object layers in a map, and the sequence in which they are listed.
 * MapLoaderChecks.FindFault passes two of them to TiledMap.ObjectsIn, so a constant has to agree
 * with the layer name written in the maps. InBuildOrder is filled by hand from the constants, so a
 * new layer needs both a constant and an entry there.
 */
namespace Brightleaf.Game.Game.Utils;

/// <summary>The object layers the level builder reads, in the order it builds them.</summary>
public static class MapLoaderLayers
{
    public const string Physics = "physics";
    public const string EnemiesObstacles = "enemies_obstacles";
    public const string Player = "player";
    public const string Enemies = "enemies";
    public const string BonusBlocks = "bonus_blocks";
    public const string HiddenBlocks = "hidden_blocks";
    /// <summary>
    /// FindFault wants property "1" of these objects to be a whole number of zero or more: "3"
    /// passes, "-1" and "2.5" are reported.
    /// </summary>
    public const string DestroyableBlocks = "destroyable_blocks";
    public const string StandDestroyBlocks = "stand_destroy_blocks";
    public const string Coins = "coins";
    public const string Trampoline = "trampoline";
    public const string Trap = "trap";
    public const string Checkpoint = "checkpoint";
    public const string HiddenBonusLevel = "hidden_bonus_level";
    public const string Finish = "finish";
    public const string PlatformMotorBig = "platform_motor_big";
    public const string PlatformMotor = "platform_motor";
    public const string PlatformZigZag = "platform_zigzag";
    public const string PlatformGravity = "platform_gravity";
    public const string PlatformVertical = "platform_vertical";
    public const string PlatformVerticalMultiple = "platform_vertical_multiple";
    /// <summary>
    /// Property "1" must be a whole number here too, but a negative one such as "-4" passes.
    /// </summary>
    public const string PlatformHorizontal = "platform_horizontal";

    public static readonly IReadOnlyList<string> InBuildOrder =
    [
        Physics, EnemiesObstacles, Player, Enemies, BonusBlocks, HiddenBlocks, DestroyableBlocks,
        StandDestroyBlocks, Coins, Trampoline, Trap, Checkpoint, HiddenBonusLevel, Finish,
        PlatformMotorBig, PlatformMotor, PlatformZigZag, PlatformGravity, PlatformVertical,
        PlatformVerticalMultiple, PlatformHorizontal,
    ];
}
