using System.Collections;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A block that crumbles under the player's feet: while they stand on it, it cracks one
/// frame at a time and at the end vanishes. Cracks made stay; the next landing goes on
/// from there.
/// </summary>
public sealed class Stand_Destroy_Block : Component
{

    private bool collidesWithPlayer;

    /// <summary>The child holding the block's sprite.</summary>
    public GameObject? spriteObject;

    /// <summary>Crack frames; element 0 is the intact look.</summary>
    public Sprite[] sprites = [];

    /// <summary>Seconds per crack frame.</summary>
    public float changeFrameDelay = 0.3f;

    private SpriteRenderer? render;
    private int currentFrame;

    // The crack frame's wait, made as the level starts and shared by every landing's sequence.
    private WaitForSeconds? crackWait;

    /// <summary>True while the player's feet are on the block.</summary>
    public bool CollidesWithPlayer => collidesWithPlayer;

    /// <summary>The next crack frame to show.</summary>
    public int CurrentFrame => currentFrame;

    public override void Start()
    {
        render = spriteObject?.GetComponent<SpriteRenderer>();
        currentFrame = 1;
        crackWait = new WaitForSeconds(changeFrameDelay);
    }

    /// <summary>Every landing starts its own crumbling sequence.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(GameTags.PlayerFeet)) return;
        collidesWithPlayer = true;
        StartCoroutine(updateState());
    }

    public void TriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(GameTags.PlayerFeet)) collidesWithPlayer = false;
    }

    // A crack is shown even when the player left during the wait: a short touch still counts.
    private IEnumerator updateState()
    {
        var wait = crackWait ??= new WaitForSeconds(changeFrameDelay);
        for (var i = currentFrame; ; i++)
        {
            yield return wait;
            if (i >= sprites.Length)
            {
                Destroy(GameObject);
                yield break;
            }

            if (render is not null) render.Sprite = sprites[i];
            currentFrame = i + 1;
            BlockHit.Music?.PlayIceBlockSound();
            if (!collidesWithPlayer) yield break;
        }
    }
}
