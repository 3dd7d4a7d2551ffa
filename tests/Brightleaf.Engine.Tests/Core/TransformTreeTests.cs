/*
 * Builds a three-level tree with a sibling branch and checks ancestry queries, in which a
 * transform counts as its own child, and the refusal of a parent that would close a loop.
 */
namespace Brightleaf.Engine.Tests.Core;

public sealed class TransformTreeTests
{
    [Fact]
    public void AChildOfIsItselfOrAnythingBelowAndAnObjectCannotMoveUnderItsOwnChild()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var grandchild = new GameObject("Grandchild");
        var sibling = new GameObject("Sibling");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        sibling.Transform.SetParent(root.Transform);

        Assert.True(root.Transform.IsChildOf(root.Transform));
        Assert.True(grandchild.Transform.IsChildOf(root.Transform));
        Assert.False(grandchild.Transform.IsChildOf(sibling.Transform));
        Assert.False(root.Transform.IsChildOf(child.Transform));
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(grandchild.Transform));
        // The refused call must leave the existing links as they were.
        Assert.Equal(root.Transform, child.Transform.Parent);
    }
}
