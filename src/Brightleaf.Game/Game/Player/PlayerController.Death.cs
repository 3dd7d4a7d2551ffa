using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float DeathPauseSeconds = 0.8f;
    private const float DeathTossSeconds = 2.0f;
    private const float FallOutWaitSeconds = 1.5f;

    // Waits of fixed length, shared: the sequence that yields them makes no new ones.
    private static readonly WaitForSeconds DeathPauseWait = new(DeathPauseSeconds);
    private static readonly WaitForSeconds DeathTossWait = new(DeathTossSeconds);
    private static readonly WaitForSeconds FallOutWait = new(FallOutWaitSeconds);
    private static readonly Vector2 DeathToss = new(30f, 40f);

    /// <summary>The death sequence: with the toss the body jumps off and falls through the level.</summary>
    public IEnumerator Die(bool addForce)
    {
        PlayClip(Music?.gameOverClip);
        Music?.MuteMusic(true);
        Runtime.Settings.SetString(StaticStrings.PrefsPlayerState, string.Empty);
        CancelInvoke(CountDownCall);
        lifes = 0;

        var follower = Camera.MainOf(Runtime)?.GetComponent<CameraFollowPlayer>();
        if (follower is not null) follower.followedObject = null;
        GameManager.Instance.GameGUICanvas?.SetActive(false);

        isDead = true;
        walkActivated = false;
        setRendererSprite(dieFrames, 0);
        FreezeBody();

        if (addForce)
        {
            yield return DeathPauseWait;
            if (coll is not null) coll.IsTrigger = true;
            if (rigid is not null)
            {
                rigid.BodyType = RigidbodyType2D.Dynamic;
                rigid.AddForce(isFlipped() ? DeathToss : new Vector2(-DeathToss.X, DeathToss.Y), ForceMode2D.Impulse);
            }

            yield return DeathTossWait;
        }
        else
        {
            yield return FallOutWait;
        }

        if (time > 0) Hud?.GameOverShow();
        else Hud?.TimeoutShow();
    }

    /// <summary>Starts the death sequence once; a second cause of death while dying changes nothing.</summary>
    private void StartDying(bool addForce)
    {
        if (!isDead) StartCoroutine(Die(addForce));
    }
}
