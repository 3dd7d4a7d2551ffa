using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

/// <summary>The checkpoint: everything a restart after death needs, remembered in the game state.</summary>
public sealed partial class PlayerController
{
    private void SaveCheckpoint(Collider2D other)
    {
        var gm = GameManager.Instance;
        var p = other.Transform.Position;
        gm.checkpointPosition = new Vector2(p.X, p.Y);
        gm.checkpointReached = true;
        gm.checkpointMaxMapBounds = gm.mapBoundsMax;
        gm.checkpointMinMapBounds = gm.mapBoundsMin;
        gm.checkpointExitedBonus = exitedBonus;
        gm.checkpointIsSwimming = isSwimming;
        gm.checkpointMovementVelocity = moveVelocity;
        gm.checkpointBackgroundSprites = CurrentBackgroundSprites();
        gm.scoreCheckpoint = gm.score;
        if (Music?.GetAudioClip() is { } clip) gm.audioClipCheckpoint = clip;
        Destroy(other.GameObject);

        // Coins are kept at once; the score only counts when the level is finished.
        Runtime.Settings.SetInt(StaticStrings.PrefsCoins, gm.coins);
    }

    // Made with the player, while the level loads: the checkpoint fills it in play.
    private readonly List<Engine.Graphics.Sprite> checkpointSprites = new(2);

    /// <summary>The background's two sprites, or none when a sprite is missing, so a restart keeps the level's own.</summary>
    private List<Engine.Graphics.Sprite>? CurrentBackgroundSprites()
    {
        var background = Background;
        if (background?.back1 is null || background.back2 is null) return null;
        background.CopySprites(checkpointSprites);
        return checkpointSprites;
    }
}
