using Brightleaf.Game.Game.Controls;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // What the keyboard has started and still has to end once its key is up.
    private bool walkByKeys;
    private bool squatByKeys;
    private bool jumpByKeys;
    private bool runByKeys;
    private bool fireByKeys;

    /// <summary>
    /// The keyboard and the pad, as bound: jumping, squatting and firing are presses, but walking and running
    /// follow the keys held now. The last direction pressed wins and letting it go falls
    /// back to the other one if it is still held. What the player could not take while
    /// frozen (growing, pipe or balloon travel, paused) is done when it thaws, so no
    /// release is lost and a key held through a pipe goes on walking after it.
    /// </summary>
    public override void Update()
    {
        if (Time.TimeScale == 0f || isDead) return;
        ApplyWaitingRunCancel();
        var k = PlayerKeys.Read(Runtime.Input, GameKeys.Current);
        var frozen = growingUp || isEnteringBonus;

        // Releases first.
        if (jumpByKeys && !k.JumpHeld)
        {
            jumpByKeys = false;
            cancelCanIncreaseJump();
        }

        if (fireByKeys && !k.FireRunHeld)
        {
            fireByKeys = false;
            canShotNow = true;
        }

        if (runByKeys && !k.AnyRunHeld && !growingUp)
        {
            runByKeys = false;
            CancelRunFast();
        }

        if (squatByKeys && !k.SquatHeld && !frozen)
        {
            squatByKeys = false;
            CancelWalk();
        }

        // Presses.
        squatByKeys |= k.SquatPressed;
        jumpByKeys |= k.JumpPressed;
        fireByKeys |= k.FireRunPressed;
        runByKeys |= k.FireRunPressed || k.RunPressed;
        if (!growingUp)
        {
            if (k.SquatPressed) Squat();
            if (k.JumpPressed) Jump();
            if (k.FireRunPressed)
            {
                Shot();
                RunFast();
            }
            else if (k.RunPressed)
            {
                // The run-only key: the same run, no shot, so no coins spent.
                RunFast();
            }
        }

        if (!frozen) FollowHeldKeys(k);
    }

    private void FollowHeldKeys(in PlayerKeyFrame k)
    {
        // Running: a pipe or the clouds' exit resets the pace; a held key takes it up again.
        if (k.AnyRunHeld && !isSwimming && moveVelocity != moveVelocityFast)
        {
            runByKeys = true;
            RunFast();
        }

        if (k.Direction != 0)
        {
            var goLeft = k.Direction < 0;
            walkByKeys = true;

            // Turning on the keys does not ask the body: against a wall it stands still.
            if (!walkActivated || walkRight == goLeft) BeginWalk(goLeft);
        }
        else if (walkByKeys)
        {
            walkByKeys = false;
            if (walkActivated) CancelWalk();
        }
    }
}
