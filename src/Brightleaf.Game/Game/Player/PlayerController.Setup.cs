/*
 * Prepares the player when a level loads. Awake makes the pipe call-backs; Start links the player
 * with the camera and GameManager, then either resumes from a checkpoint or starts the level
 * afresh with the saved power level. The steps in Start depend on their order: the frames and
 * renderer are set before a saved power level redraws them, and the map bounds are settled before
 * the left edge is spawned.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    public override void Awake()
    {
        PlayerLayers.Apply(Runtime.Physics);
        // Squat hands these to the pipe tween without a null check, so they must exist before the
        // first pipe.
        moveToBonusCall = MoveToBonus;
        exitBonusCall = ExitBonus;
    }

    public override void Start()
    {
        var gm = GameManager.Instance;
        Runtime.Audio.Prepare(DiamondClip);
        var camera = Camera.MainOf(Runtime);
        var follower = camera?.GetComponent<CameraFollowPlayer>();
        if (follower is not null) follower.followedObject = GameObject;

        currentFrameArray = idleFrames;
        time = StaticStrings.TimeForLevel;
        backgroundObject = camera?.GameObject;
        gm.player = GameObject;
        gm.playerController = this;
        render = spriteObject?.GetComponent<SpriteRenderer>();

        gm.coins = Runtime.Settings.GetInt(StaticStrings.PrefsCoins);
        gm.gameMenusController?.UpdateCoinsText(gm.coins, true);

        // Small is the starting point; only StartLevelAfresh enlarges the player, for a saved
        // level of 2 or 3.
        SetSmallScales();
        if (gm.checkpointReached) ResumeFromCheckpoint(gm);
        else StartLevelAfresh(gm);

        rigid = GetComponent<Rigidbody2D>();
        coll = GetComponent<BoxCollider2D>();
        animationSpeed = animationSpeedSlow;
        moveVelocity = moveVelocitySlow;

        if (cameraColliderTemplate is not null)
        {
            var edge = cameraColliderTemplate();
            var y = edge.Transform.Position.Y;
            // A checkpoint may have moved mapBoundsMin, so the edge is placed after that branch.
            // Its own height is kept, as MoveLeftEdge does later.
            cameraCollider = Runtime.Spawn(edge, new Vector3(gm.mapBoundsMin, y, 0f));
        }
    }

    private void ResumeFromCheckpoint(GameManager gm)
    {
        Transform.Position = new Vector3(gm.checkpointPosition.X, gm.checkpointPosition.Y, 0f);
        gm.mapBoundsMin = gm.checkpointMinMapBounds;
        gm.mapBoundsMax = gm.checkpointMaxMapBounds;
        isSwimming = gm.checkpointIsSwimming;
        exitedBonus = gm.checkpointExitedBonus;
        // Without recorded sprites the scene's background stays as it is.
        if (gm.checkpointBackgroundSprites is { } sprites)
            backgroundObject?.GetComponentInChildren<GameBackground>()?.SetSprites(sprites);
        gm.gameMenusController?.UpdateScoreText(gm.scoreCheckpoint, true);
    }

    private void StartLevelAfresh(GameManager gm)
    {
        gm.Reset();

        // A power level carries into the next level (or a replay of an earlier one) only.
        if (PlayerState.TryParse(Runtime.Settings.GetString(StaticStrings.PrefsPlayerState), out var saved)
            && gm.CurrentLevel <= saved.Level + 1)
        {
            // A state saved on level 3 is taken up on levels 1 to 4; level 5 ignores it.
            lifes = saved.Lifes;
            // The look is set directly rather than through GrowAnimation, so the level opens
            // without a freeze or sound.
            if (lifes == 3)
            {
                SetBigScales();
                canShot = true;
                playerColor = 1;
                ShowCurrentFrameAgain();
            }
            else if (lifes == 2)
            {
                SetBigScales();
            }
        }

        gm.gameMenusController?.UpdateScoreText(0, true);
    }

    private void SetSmallScales()
    {
        Transform.LocalScale = smallScale;
        if (spriteObject is not null) spriteObject.Transform.LocalScale = smallSpriteScale;
    }

    private void SetBigScales()
    {
        // The object and its sprite carry separate scales that change as a pair.
        Transform.LocalScale = bigScale;
        if (spriteObject is not null) spriteObject.Transform.LocalScale = bigSpriteScale;
    }
}
