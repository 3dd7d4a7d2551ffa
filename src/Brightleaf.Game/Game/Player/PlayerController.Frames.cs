/*
 * Chooses which sprite the player shows and runs the walk and swim cycles. Every pose goes through
 * setRendererSprite, which remembers the frame set and index so that the same pose can be redrawn
 * when playerColor changes. The walk cycle is a chain of delayed calls that must be cancelled
 * before another pose is to last, while the swim cycle is a coroutine guarded by
 * swimAnimationinished.
 */
using System.Collections;
using System.Numerics;
using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // Facing left is a half turn about the vertical axis.
    private static readonly Quaternion FacingLeft = new(0f, 1f, 0f, 0f);

    private WaitForSeconds? swimFrameWait;
    /// <summary>
    /// NaN equals no number, so it can never pass for a pace already in use.
    /// </summary>
    private float swimFrameWaitSeconds = float.NaN;

    public void setRendererSprite(ArraySprite2D[] array, int index)
    {
        // Remembered even when nothing can be drawn, so a later redraw and EndHitReaction know the
        // intended pose.
        currentFrameArray = array;
        currentFrameIndex = index;
        // A missing renderer, colour set or frame leaves the old sprite in place instead of
        // throwing.
        if (render is null || playerColor >= array.Length) return;
        var frames = array[playerColor].array;
        if (index < frames.Length) render.Sprite = frames[index];
    }

    public void SetIdleFrame()
    {
        if (!isDead) setRendererSprite(idleFrames, 0);
    }

    public void SetSquatFrame()
    {
        if (!isDead) setRendererSprite(squatFrames, 0);
    }

    public void SetJumpFrame()
    {
        if (isDead) return;
        if (isSwimming)
        {
            // The flag is false while a swim cycle runs, which keeps a second one from starting
            // beside it.
            if (swimAnimationinished) StartCoroutine(SwimAnimation());
        }
        else
        {
            setRendererSprite(jumpFrames, 0);
        }
    }

    public void ChangeFrames(bool normalState)
    {
        playerColor = normalState ? 0 : 1;
        ShowCurrentFrameAgain();
    }

    public void WalkAnimation()
    {
        // A finished level skips the other checks, because LevelFinish clears walkActivated and
        // the walk to the castle still needs the cycle.
        if (!levelFinished && (isDead || !walkActivated || feetContact < 1)) return;

        // The cycle plays the first n - 1 frames; the last one is a pose the cycle skips.
        var n = walkFrames.Length > 0 ? walkFrames[0].array.Length : 0;
        // With 4 frames the index runs 0, 1, 2, 0; with one frame or none it stays 0, which also
        // avoids a remainder by zero.
        currentFrame = n > 1 ? (currentFrame + 1) % (n - 1) : 0;
        setRendererSprite(walkFrames, currentFrame);
        // Each step schedules the next, so the cycle runs until a check above fails or the pending
        // call is cancelled.
        Invoke(WalkAnimationCall, animationSpeed);
    }

    public void ResumeWalkAnimation()
    {
        if (walkActivated) WalkAnimation();
        else SetXVelocity(0f);
    }

    public IEnumerator SwimAnimation()
    {
        if (isDead) yield break;
        swimAnimationinished = false;
        var n = swimFrames.Length > 0 ? swimFrames[0].array.Length : 0;
        for (var i = 0; i < n; i++)
        {
            // Touching ground hides the swim frames but lets the timing run on to the end of the
            // cycle.
            if (feetContact == 0 && !isDead) setRendererSprite(swimFrames, i);
            yield return SwimFrameWait();
        }

        swimAnimationinished = true;
        if (feetContact == 0 && !isDead) StartCoroutine(SwimAnimation());
    }

    public void Flip(bool GoLeft) => Transform.Rotation = GoLeft ? FacingLeft : Quaternion.Identity;

    /// <summary>
    /// An exact comparison works because Flip stores Y as exactly 1 or 0.
    /// </summary>
    public bool isFlipped() => Transform.Rotation.Y == 1f;

    /// <summary>
    /// Half the height of the sprite's bounds, not the full height.
    /// </summary>
    public float rendererHeight() => render is null ? 0f : (render.Bounds.Max.Y - render.Bounds.Min.Y) * 0.5f;

    private void ShowCurrentFrameAgain()
    {
        if (currentFrameArray is not null) setRendererSprite(currentFrameArray, currentFrameIndex);
    }

    private bool ShowsFrame(ArraySprite2D[] set, int index) =>
        render is not null && playerColor < set.Length && index < set[playerColor].array.Length
        && ReferenceEquals(render.Sprite, set[playerColor].array[index]);

    // The wait between swim frames, made again only when the pace is changed.
    private WaitForSeconds SwimFrameWait()
    {
        if (swimFrameWait is null || swimFrameWaitSeconds != animationSpeedSlow)
        {
            swimFrameWait = new WaitForSeconds(animationSpeedSlow);
            swimFrameWaitSeconds = animationSpeedSlow;
        }

        return swimFrameWait;
    }
}
