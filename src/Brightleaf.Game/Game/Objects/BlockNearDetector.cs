using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// One of the two detectors beside a struck hidden block. Its turn-around marker is on
/// exactly when its own side is open and the other side has a neighbour: a block at the
/// end of a row keeps walkers on the row, a lone block or one inside a row carries none.
/// </summary>
public sealed class BlockNearDetector : Component
{
    public GameObject? enemyObstacle;

    /// <summary>The detector on the block's other side.</summary>
    public GameObject? otherTrigger;

    private bool active;
    private Collider2D? other;
    private BlockNearDetector? opposite;

    /// <summary>True once anything has entered this detector.</summary>
    public bool HasContact => active;

    /// <summary>The last collider that entered, while it still exists.</summary>
    public bool HasNeighbour => other is not null && !other.IsDestroyed && other.GameObject.IsAlive;

    public override void Awake() => ItemLayers.Configure(Runtime.Physics);

    public override void Start() => opposite = otherTrigger?.GetComponent<BlockNearDetector>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        this.other = other;
        active = true;
        enemyObstacle?.SetActive(false);
    }

    public override void Update()
    {
        if (enemyObstacle is null) return;
        var show = !HasNeighbour && opposite is not null && opposite.HasNeighbour;
        if (enemyObstacle.ActiveSelf != show) enemyObstacle.SetActive(show);
    }
}
