namespace Brightleaf.Game.Templates;

/// <summary>
/// The physics layers the level's objects sit on. The numbers only have to be stable:
/// the scene's collision matrix and contact filters refer to them.
/// </summary>
public static class ObjectLayers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Enemy = 9;
    public const int EnemyObstacle = 10;
    public const int Blocks = 11;
    public const int Items = 12;
    public const int Platforms = 13;
    public const int Zones = 14;
}
