using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float BonusLeftMargin = 2.0f;
    private const float ExitPipeRise = 0.04f;

    /// <summary>Arrival in the level's hidden bonus area, after a pipe or the balloon ride.</summary>
    public void MoveToBonus()
    {
        var gm = GameManager.Instance;
        if (gm.BonusLevelType == Enums.BonusLevelType.Water)
        {
            isSwimming = true;
            moveVelocity = moveVelocitySwimFast;
            SetJumpFrame();
        }

        exitedBonus = false;
        Background?.setBonusBackground(gm.BonusLevelType);
        isProtected = false;
        if (render is not null) render.SortingOrder = 1;
        // The two areas share one x axis, split at bonusMapPosition: with a split at 200 the bonus
        // bounds start at 202, while ExitBonusBase restores 0 to 200.
        gm.mapBoundsMin = gm.bonusMapPosition + BonusLeftMargin;
        gm.mapBoundsMax = gm.mapWidth;
        Transform.Position = new Vector3(gm.bonusFallPosition.X, gm.bonusFallPosition.Y, 0f);
        // The player arrives in the air, so no ground contact is counted yet; ExitBonusFinish sets
        // 1 instead because the player ends up standing on the pipe.
        feetContact = 0;
        SetVelocity(Vector2.Zero);
        isEnteringBonus = false;
        if (coll is not null) coll.Enabled = true;

        switch (gm.BonusLevelType)
        {
            case Enums.BonusLevelType.Clouds:
                Music?.PlayCloudsMusic();
                break;
            case Enums.BonusLevelType.Underground:
                Music?.PlayUndergroundMusic();
                break;
            case Enums.BonusLevelType.Water:
                Music?.PlayWaterMusic();
                break;
        }
    }

    /// <summary>After going down the bonus area's exit pipe: rise out of the main level's pipe.</summary>
    public void ExitBonus()
    {
        var spawn = GameManager.Instance.bonusSpawnPosition;
        ExitBonusBase(spawn.X, spawn.Y - PipeDepth);
        Tween.MoveToY(GameObject, spawn.Y + ExitPipeRise, PipeSeconds).Ease(Ease.Linear).OnComplete(exitBonusFinishCall);
        SetIdleFrame();
    }

    /// <summary>Puts the player back into the main level at (x, y).</summary>
    public void ExitBonusBase(float x, float y)
    {
        // Leaves the collider, feetContact and isEnteringBonus alone, because the clouds exit uses
        // this step without a pipe rise after it.
        var gm = GameManager.Instance;
        isSwimming = false;
        exitedBonus = true;
        moveVelocity = moveVelocitySlow;
        SetVelocity(Vector2.Zero);
        walkActivated = false;
        Transform.Position = new Vector3(x, y, 0f);
        gm.mapBoundsMin = 0f;
        gm.mapBoundsMax = gm.bonusMapPosition;
        Background?.resetBackground();
        Music?.PlayMainClip();
    }

    public void ExitBonusFinish()
    {
        isProtected = false;
        if (render is not null) render.SortingOrder = 1;

        // Out of a pipe the feet stand on its top. A return point without a pipe (a boss
        // hall's door) leaves them in the air: counting a contact there would let every
        // later jump start in mid-air, so the feet count only ground they really touch.
        feetContact = FeetOnGround() ? 1 : 0;
        SetVelocity(Vector2.Zero);
        isEnteringBonus = false;
        if (coll is not null) coll.Enabled = true;
    }

    /// <summary>End of the balloon ride: the body falls freely again and lands in the clouds.</summary>
    public void MoveToClouds()
    {
        isEnteringBonus = false;
        // Undoes the kinematic state set by RideBalloon; without it gravity would not pull the
        // player down from the arrival point.
        if (rigid is not null) rigid.BodyType = RigidbodyType2D.Dynamic;
        MoveToBonus();
    }

    private readonly List<Collider2D> feetTouching = new(8);

    private bool FeetOnGround()
    {
        if (GameObject.Runtime is not { } runtime) return true;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.CompareTag(GameTags.PlayerFeet) || child.GetComponent<Collider2D>() is not { } feet) continue;
            var box = feet.Bounds;
            runtime.Physics.OverlapBox(box.Center, box.Size, feetTouching);
            foreach (var c in feetTouching)
            {
                // The same ground the feet count as they land on it.
                if (c.CompareTag(GameTags.Physics)) return true;
            }

            return false;
        }

        return true;
    }

    private GameBackground? Background => backgroundObject?.GetComponentInChildren<GameBackground>();
}
