using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A spring pad. The player's feet landing in its trigger start a short squash: the pad
/// shows its squash frames and its solid box sinks, carrying the player down with it;
/// at the end a player still on it is launched straight up.
/// </summary>
public sealed class Trampoline : Component
{
    private const float SinkPerFrame = 0.3f;
    private const float LaunchSpeed = 60f;

    private BoxCollider2D? coll;
    private SpriteRenderer? render;
    private float time = 0.1f;

    /// <summary>Squash frames; element 0 is the resting look.</summary>
    public Sprite[] sprites = [];

    private bool started;
    private Vector2 initOffset;
    private bool collides;

    // One wait object serves every frame of every squash, so landing allocates only the sequence.
    private WaitForSeconds? frameWait;

    public override void Start()
    {
        coll = FirstSolidBox();
        render = GetComponent<SpriteRenderer>();
        if (coll is not null) initOffset = coll.Offset;
        frameWait = new WaitForSeconds(time);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(GameTags.PlayerFeet)) return;
        var player = GameManager.Instance.playerController;
        if (!started && player is { isDead: false }) StartCoroutine(start());
        collides = true;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(GameTags.PlayerFeet)) collides = false;
    }

    /// <summary>One squash step: the solid box sinks, and the player standing on it sinks along.</summary>
    public void moveColliders()
    {
        if (!started || coll is null) return;
        var o = coll.Offset;
        coll.Offset = new Vector2(o.X, o.Y - SinkPerFrame);
        if (!collides || GameManager.Instance.player is not { } player) return;
        var p = player.Transform.Position;
        player.Transform.Position = new Vector3(p.X, p.Y - SinkPerFrame, 0f);
    }

    private IEnumerator start()
    {
        GameManager.Instance.MusicManager?.PlayTrampoline1Sound();
        started = true;
        var i = 1;
        yield return frameWait;
        while (i < sprites.Length)
        {
            ShowFrame(i);
            moveColliders();
            i++;
            yield return frameWait;
        }

        ShowFrame(0);
        started = false;
        // A player who died on the pad keeps the death pose rather than being thrown up.
        if (collides && GameManager.Instance.playerController is { isDead: false }) Launch();
        if (coll is not null) coll.Offset = initOffset;
    }

    private void Launch()
    {
        var body = GameManager.Instance.player?.GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.Velocity = new Vector2(0f, LaunchSpeed);
        GameManager.Instance.MusicManager?.PlayTrampoline2Sound();
    }

    private void ShowFrame(int index)
    {
        if (render is not null && index < sprites.Length) render.Sprite = sprites[index];
    }

    // The solid box is the pad's surface; the trigger over it stays where it is.
    private BoxCollider2D? FirstSolidBox()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BoxCollider2D { IsTrigger: false } box) return box;
        return null;
    }
}
