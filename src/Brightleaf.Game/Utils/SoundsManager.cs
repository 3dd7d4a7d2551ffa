using Brightleaf.Engine;
using Brightleaf.Engine.Audio;

namespace Brightleaf.Game.Utils;

/// <summary>Plays the click of the menus' buttons.</summary>
public sealed class SoundsManager : Component
{
    public AudioSource? ButtonClick;

    public void PlayButtonClick() => ButtonClick?.Play();
}
