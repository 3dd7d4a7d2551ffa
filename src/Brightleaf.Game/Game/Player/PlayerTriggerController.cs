using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// The player's body-sized trigger: takes the size and offset of the root's solid box when
/// it starts and passes every overlap on to the player, which reacts by the other's tag.
/// </summary>
public sealed class PlayerTriggerController : Component
{
    public BoxCollider2D? coll;
    public GameObject? player;
    public PlayerController? playerController;

    public override void Start()
    {
        coll = GetComponent<BoxCollider2D>();
        playerController = player?.GetComponent<PlayerController>();
        var body = player?.GetComponent<BoxCollider2D>();
        if (coll is null || body is null) return;
        coll.Size = body.Size;
        coll.Offset = body.Offset;
    }

    public override void OnTriggerEnter2D(Collider2D other) => playerController?.TriggerEnter2D(other);

    public override void OnTriggerExit2D(Collider2D other) => playerController?.TriggerExit2D(other);
}
