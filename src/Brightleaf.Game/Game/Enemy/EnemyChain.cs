using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A spiked ball on a chain that turns about its hub once the camera comes near. Unless
/// the designer fixes it, each chain picks its own way round and a whole number of degrees
/// per second from 50 to 79, so chains side by side drift out of step.
/// </summary>
public sealed class EnemyChain : Component
{
    public const int RandomSpeedMin = 50;
    public const int RandomSpeedSteps = 30;

    public float rotateAngle = 1.0f;
    public bool StaticSpeed;
    public int direction = 1;
    public EnemyControllerBase? baseScript;

    public override void Start()
    {
        baseScript = GetComponent<EnemyControllerBase>();
        if (baseScript is null)
        {
            Log.Error($"Chain '{Name}' needs an enemy component; it will not turn.");
            Enabled = false;
            return;
        }

        if (StaticSpeed) return;
        direction = Runtime.Random.Range(0, 2) == 0 ? 1 : -1;
        rotateAngle = RandomSpeedMin + Runtime.Random.Range(0, RandomSpeedSteps);
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || !baseScript.started) return;
        Transform.ZAngle -= Time.DeltaTime * rotateAngle * direction;
    }
}
