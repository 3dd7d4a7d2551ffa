using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The main camera's follower: fixes the view to 19:11, publishes its width, keeps the
/// view inside the map bounds while following the player horizontally, and scrolls the
/// two background layers (which ride on the camera) against its travel for parallax.
/// </summary>
public sealed class CameraFollowPlayer : Component
{
    /// <summary>The fixed width-to-height ratio of the view.</summary>
    public const float FixedAspect = 19f / 11f;

    public GameObject? followedObject;
    public GameObject? background1;
    public GameObject? background2;
    public float foregroundSpeed = 0.5f;
    public float backgroundSpeed = 0.9f;
    public bool followObject = true;
    public float moveWhenDistance = 5f;
    private float screenWidth;
    private float lastXPos;
    private readonly float aspect = FixedAspect;
    private float orthographicSize;

    public override void Start()
    {
        var cam = GetComponent<Camera>();
        orthographicSize = cam?.OrthographicSize ?? Camera.DefaultOrthographicSize;
        if (cam is not null) cam.Aspect = aspect;

        screenWidth = aspect * orthographicSize * 2f;
        var gm = GameManager.Instance;
        gm.cameraWidth = screenWidth;

        var p = Transform.Position;
        Transform.Position = p with { X = screenWidth * 0.5f };
        gm.mapBoundsMin = 0f;
        lastXPos = Transform.Position.X;
    }

    public override void LateUpdate()
    {
        if (Time.TimeScale == 0f || followedObject is null || !followedObject.IsAlive || !followObject) return;

        var gm = GameManager.Instance;
        var x = ClampToBounds(followedObject.Transform.Position.X, gm.mapBoundsMin, gm.mapBoundsMax, screenWidth);
        var p = Transform.Position;
        Transform.Position = p with { X = x };

        var d = x - lastXPos;
        if (MathF.Abs(d) > moveWhenDistance)
        {
            SetX(background1, x);
            SetX(background2, x);
        }
        else
        {
            ShiftX(background1, -d * backgroundSpeed);
            ShiftX(background2, -d * foregroundSpeed);
        }

        lastXPos = x;
    }

    /// <summary>The camera x for a target: inside [min + w/2, max − w/2]; when the map is narrower than the view the low edge wins.</summary>
    public static float ClampToBounds(float target, float boundsMin, float boundsMax, float viewWidth)
    {
        var lo = boundsMin + viewWidth * 0.5f;
        var hi = boundsMax - viewWidth * 0.5f;
        if (target < lo) return lo;
        return target > hi ? hi : target;
    }

    private static void SetX(GameObject? layer, float x)
    {
        if (layer is null) return;
        layer.Transform.Position = layer.Transform.Position with { X = x };
        BackgroundSpriteMove.ReturnTilesHome(layer);
    }

    private static void ShiftX(GameObject? layer, float dx)
    {
        if (layer is null) return;
        var p = layer.Transform.Position;
        layer.Transform.Position = p with { X = p.X + dx };
    }
}
