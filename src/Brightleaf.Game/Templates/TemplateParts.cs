using System.Numerics;
using System.Runtime.CompilerServices;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The pieces templates are assembled from. Map objects are placed by the top-left
/// corner of their map rectangle, so a one-tile object draws and collides around
/// <see cref="CellCenter"/>, half a tile right of and below its position.
/// </summary>
public static class TemplateParts
{
    private static readonly ConditionalWeakTable<Sprite, Sprite> TopLeftSprites = [];

    // Whole frame lists moved, so a template placed fifty times looks its frames up once each
    // time, not once per frame; with the frames they were moved from, in case the list changed since.
    private static readonly ConditionalWeakTable<Sprite[], MovedFrames> TopLeftFrames = [];

    private sealed record MovedFrames(Sprite[] From, Sprite[] To);

    public static readonly Vector3 CellCenter = new(0.5f, -0.5f, 0f);

    public static GameObject Root(string name, string tag, int layer) => new(name, tag) { Layer = layer };

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition, string? tag = null, int? layer = null)
    {
        var child = new GameObject(name, tag ?? parent.Tag) { Layer = layer ?? parent.Layer };
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static SpriteRenderer Draw(GameObject on, Sprite sprite, int order = 0, string layer = SortingLayers.Default) =>
        on.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, SortingLayerName = layer });

    /// <summary>A child that only draws a sprite.</summary>
    public static GameObject Picture(GameObject parent, string name, Sprite sprite, Vector3 localPosition, int order = 0)
    {
        var child = Child(parent, name, localPosition);
        Draw(child, sprite, order);
        return child;
    }

    /// <summary>
    /// The same image with its pivot at the top-left corner, so a renderer on an object
    /// placed by its map rectangle covers that rectangle. Made once per sprite.
    /// </summary>
    public static Sprite TopLeft(Sprite sprite)
    {
        lock (TopLeftSprites)
        {
            if (!TopLeftSprites.TryGetValue(sprite, out var moved))
            {
                moved = new Sprite(sprite.Name, sprite.Texture, sprite.Source, new Vector2(0f, 1f), sprite.PixelsPerUnit) { Border = sprite.Border };
                TopLeftSprites.Add(sprite, moved);
            }

            return moved;
        }
    }

    /// <summary>The frames moved as <see cref="TopLeft(Sprite)"/> moves one, in a new array of the caller's own.</summary>
    public static Sprite[] TopLeft(Sprite[] frames)
    {
        MovedFrames? moved;
        lock (TopLeftFrames)
        {
            if (!TopLeftFrames.TryGetValue(frames, out moved) || !frames.AsSpan().SequenceEqual(moved.From))
            {
                var to = new Sprite[frames.Length];
                for (var i = 0; i < frames.Length; i++) to[i] = TopLeft(frames[i]);
                moved = new MovedFrames([.. frames], to);
                TopLeftFrames.AddOrUpdate(frames, moved);
            }
        }

        // Each caller gets an array of its own, as before: a placed object may change its frames.
        return [.. moved.To];
    }

    public static BoxCollider2D Box(GameObject on, Vector2 size, Vector2 offset, bool trigger = false) =>
        on.AddComponent(new BoxCollider2D { Size = size, Offset = offset, IsTrigger = trigger });

    public static Rigidbody2D Body(GameObject on, RigidbodyType2D type, float gravityScale = 1f) =>
        on.AddComponent(new Rigidbody2D { BodyType = type, GravityScale = gravityScale });

    /// <summary>A looping frame animation on the object's sprite renderer (one state, started at once).</summary>
    public static Animator Animate(GameObject on, string state, Sprite[] frames, float framesPerSecond)
    {
        var controller = new AnimatorController().AddState(new AnimationState(state, frames, framesPerSecond));
        return on.AddComponent(new Animator { Controller = controller });
    }
}
