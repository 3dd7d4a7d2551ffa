using Brightleaf.Engine;

namespace Brightleaf.Game.Menu;

/// <summary>Loads a scene after a delay of real time (the start-up title hands over to the menu this way).</summary>
public sealed class SceneAfterDelay : Component
{
    public string scene = "";
    public float seconds = 2f;

    private float elapsed;
    private bool done;

    public override void Update()
    {
        if (done) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < seconds) return;
        done = true;
        Runtime.Scenes.Load(scene);
    }
}
