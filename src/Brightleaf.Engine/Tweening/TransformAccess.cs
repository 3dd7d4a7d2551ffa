/*
 * Picks the world or local property of a transform for tweens such as the path and rotate ones,
 * which must read and write in the same space or the object would jump.
 */
using System.Numerics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Reads and writes a transform's position or z angle in world or local space.</summary>
internal static class TransformAccess
{
    public static Vector3 ReadPosition(Transform t, Space space) => space == Space.World ? t.Position : t.LocalPosition;

    public static void WritePosition(Transform t, Space space, Vector3 value)
    {
        // Anything but World counts as local, as in the readers.
        if (space == Space.World) t.Position = value;
        else t.LocalPosition = value;
    }

    public static float ReadAngle(Transform t, Space space) => space == Space.World ? t.ZAngle : t.LocalZAngle;

    public static void WriteAngle(Transform t, Space space, float degrees)
    {
        if (space == Space.World) t.ZAngle = degrees;
        else t.LocalZAngle = degrees;
    }
}
