using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>Placeholder until the physics step lands: keeps the bodies and colliders of a runtime.</summary>
public sealed class PhysicsWorld : IComponentObserver
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public Runtime Runtime => runtime;

    public void ComponentAdded(Component component) { }

    public void ComponentRemoved(Component component) { }

    internal void Step(float dt) { }
}
