namespace Brightleaf.Engine;

/// <summary>
/// Hears of components coming alive in a runtime and leaving it; the physics world and
/// the drawing registries keep their lists this way instead of scanning every frame.
/// </summary>
public interface IComponentObserver
{
    void ComponentAdded(Component component);

    void ComponentRemoved(Component component);
}
