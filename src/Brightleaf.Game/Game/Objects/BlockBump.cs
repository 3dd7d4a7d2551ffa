using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The bump of a struck block: its body goes up 0.3 and back in 0.3 s. For the length of
/// the bump the body's "BlockTrigger" volume over its top is switched on, so whatever
/// stands on the block (a mushroom, an enemy) gets one trigger entry from it.
/// </summary>
internal static class BlockBump
{
    public const float Height = 0.3f;
    public const float Seconds = 0.3f;

    public static void FillPath(Vector3[] path, Vector3 blockPosition)
    {
        path[0] = new Vector3(blockPosition.X, blockPosition.Y + Height, blockPosition.Z);
        path[1] = blockPosition;
    }

    public static void Start(GameObject? body, Vector3[] path)
    {
        if (body is null) return;
        var trigger = BumpTrigger(body);
        if (trigger is not null) trigger.Enabled = true;
        var bump = Tween.MovePath(body, path, Seconds).Ease(Ease.Linear);
        if (trigger is not null) bump.OnComplete(EndBump, trigger);
    }

    private static void EndBump(BoxCollider2D trigger)
    {
        if (!trigger.IsDestroyed) trigger.Enabled = false;
    }

    private static BoxCollider2D? BumpTrigger(GameObject body)
    {
        for (var i = 0; i < body.Transform.ChildCount; i++)
        {
            var c = body.Transform.GetChild(i).GameObject;
            if (c.CompareTag(GameTags.BlockTrigger)) return c.GetComponent<BoxCollider2D>();
        }

        return null;
    }

}
