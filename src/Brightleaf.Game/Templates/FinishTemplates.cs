using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Assets.Art;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The level's end: a flag pole on the ground whose top is at y -7 and the castle the
/// player walks into. The builder places it at y 0.8, so the ground is 7.8 below the
/// object; the pole is centred half a tile right of the object's x.
/// </summary>
public static class FinishTemplates
{
    public const float GroundBelow = -7.8f;
    public const float PoleX = 0.5f;
    public const int PolePieces = 10;
    public const float CastleDistance = 14.6f;
    public const string FlagName = "WavingFlag";
    public const float FlagFramesPerSecond = 6f;

    public static GameObject LevelFinish(GameArt art)
    {
        var root = TemplateParts.Root("LevelFinish", LevelTags.FinishFlag, ObjectLayers.Zones);
        var pole = art.Get("finish/pole");
        for (var i = 0; i < PolePieces; i++)
            TemplateParts.Picture(root, $"Pole{i}", pole, new Vector3(PoleX, GroundBelow + 0.5f + i, 0f), order: 1);
        var top = GroundBelow + 0.5f + PolePieces;
        TemplateParts.Picture(root, "PoleTop", art.Get("finish/pole_top"), new Vector3(PoleX, top, 0f), order: 1);

        // The pole's whole height is the flag trigger, so any touch on the way up counts.
        var height = PolePieces + 1f;
        TemplateParts.Box(root, new Vector2(0.5f, height), new Vector2(PoleX, GroundBelow + height * 0.5f), trigger: true);

        var flag = TemplateParts.Child(root, FlagName, new Vector3(PoleX + 0.1f, top - 0.4f, 0f), Tags.Untagged);
        var frames = art.Frames("finish/flag");
        TemplateParts.Draw(flag, frames[0], order: 2);
        TemplateParts.Animate(flag, "Wave", frames, FlagFramesPerSecond);

        TemplateParts.Picture(root, "Castle", art.Get("finish/castle"), new Vector3(PoleX + CastleDistance, GroundBelow, 0f), order: -5);
        return root;
    }
}
