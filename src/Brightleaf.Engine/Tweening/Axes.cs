namespace Brightleaf.Engine.Tweening;

/// <summary>The position axes a move tween drives; the others are left to whatever else moves the object.</summary>
[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
