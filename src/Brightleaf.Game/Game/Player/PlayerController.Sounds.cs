using Brightleaf.Engine.Audio;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // The scene's music player; a scene without one (a test, a tool) plays nothing.
    private static GameMusicManager? Music => GameManager.Instance.MusicManager;

    private static GameMenusController? Hud => GameManager.Instance.gameMenusController;

    private static void PlayClip(AudioClip? clip)
    {
        if (clip is not null) Music?.PlayClip(clip);
    }
}
