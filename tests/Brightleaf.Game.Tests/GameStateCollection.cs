namespace Brightleaf.Game.Tests;

/// <summary>Tests that touch the process-wide game state run one at a time, each from a fresh state.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "game state";
}
