using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The store's "Show hidden blocks": every hidden block of the level becomes visible and solid.</summary>
public static class HiddenBlocks
{

    /// <summary>Reveals every hidden block; struck ones are already shown and stay as they are. Returns how many were found.</summary>
    public static int RevealAll(Runtime runtime)
    {
        var blocks = new List<GameObject>();
        runtime.FindAllWithTag(GameTags.BonusBlockHidden, blocks);
        foreach (var block in blocks)
        {
            block.Transform.Find(GameNames.HiddenBlockEdges)?.GameObject.SetActive(true);
            block.Transform.Find(GameNames.HiddenBlockNearDetectors)?.GameObject.SetActive(true);
            if (block.Transform.Find(GameNames.HiddenBlockBody)?.GameObject.GetComponent<SpriteRenderer>() is { } render) render.Enabled = true;
        }

        return blocks.Count;
    }
}
