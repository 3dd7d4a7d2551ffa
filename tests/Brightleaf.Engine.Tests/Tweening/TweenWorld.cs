using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Tweening;

/// <summary>A runtime stepped in frames of 1/16 s, exact in binary, so tween times land on frame edges.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 1f / 16f;

    public Runtime Runtime { get; } = new();

    public GameObject Spawn(string name = "Thing", Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(name);
        return Runtime.Spawn(go, position, parent);
    }

    public (GameObject Go, SpriteRenderer Renderer) SpawnSprite(string name, Color color, Transform? parent = null)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent(new SpriteRenderer { Color = color });
        Runtime.Spawn(go, Vector3.Zero, parent);
        return (go, renderer);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Step(Frame);
    }

    /// <summary>Frames covering <paramref name="seconds"/> (a multiple of the frame).</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));
}

/// <summary>A component whose operations record how they were called.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; } = [];

    public void Done() => Calls.Add("Done");

    public void Began() => Calls.Add("Began");

    public void Step(int i) => Calls.Add($"Step {i}");
}
