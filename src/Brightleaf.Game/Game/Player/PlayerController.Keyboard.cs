using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // Arrows walk and squat, Space jumps (held: higher), Z fires and runs. The host maps
    // the gamepad onto the same keys.
    public override void Update()
    {
        if (Time.TimeScale == 0f || isDead) return;
        var input = Runtime.Input;

        if (input.GetKeyUp(Key.Left)) CancelWalk();
        if (input.GetKeyUp(Key.Right)) CancelWalk();
        if (input.GetKeyUp(Key.Down)) CancelWalk();
        if (input.GetKeyUp(Key.Space)) cancelCanIncreaseJump();
        if (input.GetKeyUp(Key.Z))
        {
            CancelRunFast();
            canShotNow = true;
        }

        if (growingUp) return;
        if (input.GetKeyDown(Key.Left)) StartWalk(true);
        if (input.GetKeyDown(Key.Right)) StartWalk(false);
        if (input.GetKeyDown(Key.Down)) Squat();
        if (input.GetKeyDown(Key.Space)) Jump();
        if (input.GetKeyDown(Key.Z))
        {
            Shot();
            RunFast();
        }
    }
}
