using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>Moves a button's caption down while the button is held, matching its pressed image.</summary>
public sealed class PressedOffset : Component
{
    public Button? button;
    public float depth = 4f;
    private Vector3 rest;

    public override void Awake() => rest = Transform.LocalPosition;

    public override void LateUpdate()
    {
        if (button is null) return;
        var target = button.IsPressed ? rest - new Vector3(0f, depth, 0f) : rest;
        if (Transform.LocalPosition != target) Transform.LocalPosition = target;
    }
}
