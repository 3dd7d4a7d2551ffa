using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>A drawn interface element: its colour and whether it catches pointers.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When false, pointers pass through to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by a button that is not interactable.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with, tint applied.</summary>
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);
}
