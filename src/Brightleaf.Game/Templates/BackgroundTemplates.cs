/*
 * Builds one object whose GameBackground component carries the sprite lists of worlds 1 to 7, the
 * castle and three bonus areas, each looked up by name in the assets' background catalogue; the
 * object is returned unspawned, so the caller has to place it in a scene.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The background holder: every world's, the castle's and the bonus areas' pairs of images.</summary>
public static class BackgroundTemplates
{
    public const string HolderName = "GameBackground";

    public static GameObject Holder(GameAssets assets)
    {
        var holder = new GameObject(HolderName);
        var b = assets.Backgrounds;
        // Held separately from the world1 list because the fallback fields below take its Near and
        // Far one by one.
        var first = b.Get(BackgroundNames.World(1));
        holder.AddComponent(new GameBackground
        {
            world1 = Pair(b, BackgroundNames.World(1)),
            world2 = Pair(b, BackgroundNames.World(2)),
            world3 = Pair(b, BackgroundNames.World(3)),
            world4 = Pair(b, BackgroundNames.World(4)),
            world5 = Pair(b, BackgroundNames.World(5)),
            world6 = Pair(b, BackgroundNames.World(6)),
            world7 = Pair(b, BackgroundNames.World(7)),
            castle = Pair(b, BackgroundNames.Castle),
            bonus1 = Pair(b, BackgroundNames.Bonus1),
            bonus2 = Pair(b, BackgroundNames.Bonus2),
            bonus3 = Pair(b, BackgroundNames.Bonus3),
            // Levels past the last world keep the first world's look.
            back1 = first.Near,
            back2 = first.Far,
        });
        return holder;
    }

    /// <summary>
    /// The spread makes a new list on each call, so adding or removing entries through the
    /// component leaves the catalogue's SceneList unchanged.
    /// </summary>
    private static List<Sprite> Pair(BackgroundCatalogue catalogue, string name) => [.. catalogue.Get(name).SceneList];
}
