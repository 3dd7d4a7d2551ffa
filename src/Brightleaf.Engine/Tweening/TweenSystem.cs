namespace Brightleaf.Engine.Tweening;

/// <summary>Placeholder until tweens land: runs the tweens of a runtime.</summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    public Runtime Runtime => runtime;

    internal void Update(float scaledDelta, float unscaledDelta) { }

    public void KillAllOf(GameObject target) { }
}
