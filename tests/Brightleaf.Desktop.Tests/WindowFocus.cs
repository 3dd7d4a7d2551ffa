namespace Brightleaf.Desktop.Tests;

/// <summary>
/// Tests whose windows must not open while a live game is driven: a new window takes the
/// focus, and the live game pauses while it has none.
/// </summary>
internal static class WindowFocus
{
    public const string Collection = "Window focus";
}
