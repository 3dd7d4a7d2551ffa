using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Utils;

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
    public const float FlagFramesPerSecond = 6f;

    /// <summary>One font pixel of the finish points: twice the art's pixel, readable over the level.</summary>
    public const float ScoreTextPixel = 2f / 16f;

    public static GameObject LevelFinish(GameArt art, BitmapFont? font = null)
    {
        var root = TemplateParts.Root("LevelFinish", GameTags.FinishFlag, ObjectLayers.Zones);
        var pole = art.Get("finish/pole");
        for (var i = 0; i < PolePieces; i++)
            TemplateParts.Picture(root, $"Pole{i}", pole, new Vector3(PoleX, GroundBelow + 0.5f + i, 0f), order: 1);
        var top = GroundBelow + 0.5f + PolePieces;
        TemplateParts.Picture(root, "PoleTop", art.Get("finish/pole_top"), new Vector3(PoleX, top, 0f), order: 1);

        // The pole's whole height is the flag trigger, so any touch on the way up counts.
        var height = PolePieces + 1f;
        TemplateParts.Box(root, new Vector2(0.5f, height), new Vector2(PoleX, GroundBelow + height * 0.5f), trigger: true);

        var flag = TemplateParts.Child(root, GameNames.WavingFlag, new Vector3(PoleX + 0.1f, top - 0.4f, 0f), Tags.Untagged);
        var frames = art.Frames("finish/flag");
        TemplateParts.Draw(flag, frames[0], order: 2);
        TemplateParts.Animate(flag, "Wave", frames, FlagFramesPerSecond);

        if (font is not null)
        {
            var text = FinishScoreText(font);
            text.Transform.SetParent(root.Transform, worldPositionStays: false);
            text.Transform.LocalPosition = new Vector3(PoleX, 0f, 0f);
        }

        TemplateParts.Picture(root, "Castle", art.Get("finish/castle"), new Vector3(PoleX + CastleDistance, GroundBelow, 0f), order: -5);
        return root;
    }

    /// <summary>
    /// The floating finish points over the pole: a text in the level (not on the interface),
    /// empty until the flag is grabbed, when the player writes the points and moves it above the grab.
    /// </summary>
    public static GameObject FinishScoreText(BitmapFont font)
    {
        var root = new GameObject(GameNames.FinishScoreText);
        root.AddComponent(new Text { Font = font, Value = "" });
        root.AddComponent(new WorldTextLabel { Font = font, PixelSize = ScoreTextPixel });
        return root;
    }
}
