using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The breakable block's hit: from below while the player rises or stands still.</summary>
public sealed partial class DestroyBlock
{
    /// <summary>How long the smashed block's object outlasts its picture.</summary>
    public const float DestroyDelay = 0.2f;

    // A wait of fixed length, shared: the sequence that yields it makes no new one.
    private static readonly WaitForSeconds DestroyWait = new(DestroyDelay);

    /// <summary>Called by the block's hit trigger for every collider that enters it.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (active && BlockHit.IsHeadStrike(other, stillCounts: true)) Collision();
    }

    private void Collision()
    {
        if (render is not null) render.SortingOrder = 0;
        if (hasBonus)
        {
            BlockHit.Music?.PlayHitBlockSound();
            BlockBump.Start(child, path);
            instBonus();
            return;
        }

        if (BlockHit.PlayerLifes < 2)
        {
            BlockHit.Music?.PlayHitBlockSound();
            BlockBump.Start(child, path);
            return;
        }

        BlockHit.Music?.PlayBlockDestroySound();
        BlockBump.Start(child, path);
        Smash();
        StartCoroutine(DestroyWithDelay());
        active = false;
    }

    /// <summary>Four pieces from the tile's corners: the upper pair flies higher, each pair apart.</summary>
    private void Smash()
    {
        var centre = Transform.Position + new Vector3(0.5f, -0.5f, 0f);
        var piece = StyleOf(destroyedSprites);
        Piece(centre, -0.5f, 0.5f, new Vector2(-2f, 17f), 70f, piece);
        Piece(centre, 0.5f, 0.5f, new Vector2(2f, 17f), -70f, piece);
        Piece(centre, -0.5f, -0.5f, new Vector2(-2f, 14f), 70f, piece);
        Piece(centre, 0.5f, -0.5f, new Vector2(2f, 14f), -70f, piece);
    }

    private void Piece(Vector3 centre, float dx, float dy, Vector2 velocity, float angularVelocity, Engine.Graphics.Sprite? sprite)
    {
        if (destroyTile is null) return;
        var tile = destroyTile();
        tile.Transform.Rotation = Quaternion.Identity;
        Runtime.Spawn(tile, new Vector3(centre.X + dx, centre.Y + dy, 0f));
        tile.GetComponent<DestroyBlockTile>()?.begin(velocity, angularVelocity, sprite);
    }

    private IEnumerator DestroyWithDelay()
    {
        if (render is not null) render.Enabled = false;
        yield return DestroyWait;
        Destroy(GameObject);
    }
}
