using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The ways into and out of a level's hidden bonus area. A pipe is two tiles wide and
/// centred on its object, whose position is the middle of the pipe's top edge; its body
/// reaches down behind the ground tiles, which hide the part in the ground.
/// </summary>
public static class BonusAreaTemplates
{
    public const int PipeSegments = 14;

    /// <summary>Pipes draw behind the map's tiles.</summary>
    public const int PipeSortingOrder = -20;

    public static GameObject BonusEnter(GameArt art) => Pipe("BonusEnter", GameTags.BonusEnter, art);

    public static GameObject BonusExit(GameArt art) => Pipe("BonusExit", GameTags.BonusExit, art);

    /// <summary>An invisible area of the clouds that drops the player back into the level; sized from the map.</summary>
    public static GameObject BonusCloudsExit()
    {
        var root = TemplateParts.Root("BonusCloudsExit", GameTags.BonusCloudsExit, ObjectLayers.Zones);
        TemplateParts.Box(root, Vector2.One, new Vector2(0.5f, -0.5f), trigger: true);
        return root;
    }

    private static GameObject Pipe(string name, string tag, GameArt art)
    {
        var root = TemplateParts.Root(name, tag, ObjectLayers.Zones);

        // The zone lies on the pipe's top, where the player stands before going down.
        TemplateParts.Box(root, new Vector2(1.2f, 0.8f), new Vector2(0f, 0.4f), trigger: true);
        TemplateParts.Picture(root, "PipeTop", art.Get("pipe/top"), new Vector3(0f, -0.5f, 0f), PipeSortingOrder + 1);
        var body = art.Get("pipe/body");
        for (var i = 0; i < PipeSegments; i++)
            TemplateParts.Picture(root, $"PipeBody{i}", body, new Vector3(0f, -1.5f - i, 0f), PipeSortingOrder);
        return root;
    }
}
