using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Enemy kinds play their sounds only near the camera: strictly within 0.55 camera widths
/// horizontally, so a hazard far off screen stays quiet.
/// </summary>
public static class EnemySoundRange
{
    public const float CameraWidths = 0.55f;

    public static bool Contains(Component component)
    {
        var camera = Camera.MainOf(component.Runtime);
        if (camera is null) return false;
        var distance = MathF.Abs(camera.Transform.Position.X - component.Transform.Position.X);
        return distance < CameraWidths * GameManager.Instance.cameraWidth;
    }
}
