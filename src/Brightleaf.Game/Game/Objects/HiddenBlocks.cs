using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The store's "Show hidden blocks": every hidden block of the level becomes visible and solid.</summary>
public static class HiddenBlocks
{
    public const string Tag = "Bonus_Block_Hidden";
    public const string BodyName = "Bonus_Block_Object";
    public const string EdgesName = "Edges";
    public const string NearDetectorsName = "NearDetectors";

    /// <summary>Reveals every hidden block; struck ones are already shown and stay as they are. Returns how many were found.</summary>
    public static int RevealAll(Runtime runtime)
    {
        var blocks = new List<GameObject>();
        runtime.FindAllWithTag(Tag, blocks);
        foreach (var block in blocks)
        {
            block.Transform.Find(EdgesName)?.GameObject.SetActive(true);
            block.Transform.Find(NearDetectorsName)?.GameObject.SetActive(true);
            if (block.Transform.Find(BodyName)?.GameObject.GetComponent<SpriteRenderer>() is { } render) render.Enabled = true;
        }

        return blocks.Count;
    }
}
