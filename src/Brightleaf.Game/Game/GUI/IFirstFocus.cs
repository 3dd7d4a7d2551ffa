using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>A panel that names the button the keyboard starts on when it opens.</summary>
public interface IFirstFocus
{
    Button? FirstFocus { get; }
}
