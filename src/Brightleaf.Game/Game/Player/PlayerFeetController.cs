using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

/// <summary>The player's feet trigger: passes every overlap on to the player, which counts ground contacts.</summary>
public sealed class PlayerFeetController : Component
{
    public GameObject? player;
    public PlayerController? playerController;

    public override void Start() => playerController = player?.GetComponent<PlayerController>();

    public override void OnTriggerEnter2D(Collider2D other) => playerController?.TriggerEnter2DPlayerFeet(other);

    public override void OnTriggerStay2D(Collider2D other) => playerController?.TriggerStay2DPlayerFeet(other);

    public override void OnTriggerExit2D(Collider2D other) => playerController?.TriggerExit2DPlayerFeet(other);
}
