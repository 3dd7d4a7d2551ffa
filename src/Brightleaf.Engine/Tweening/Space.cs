namespace Brightleaf.Engine.Tweening;

/// <summary>Whether a transform tween reads and writes world values or values local to the parent.</summary>
public enum Space
{
    World,
    Local,
}
