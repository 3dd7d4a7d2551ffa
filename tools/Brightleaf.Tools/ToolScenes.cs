using Brightleaf.Desktop;
using Brightleaf.Engine;
using Brightleaf.Game.Scenes;
using Brightleaf.Tools.Demo;

namespace Brightleaf.Tools;

/// <summary>The scenes the tools can run: the game's own and the tools' demo and render check.</summary>
public static class ToolScenes
{
    /// <summary>The game as the desktop program runs it, with the tools' scenes beside its own.</summary>
    public static HostOptions Host => Desktop.Program.Options with { RegisterScenes = Register };

    /// <summary>The game as the desktop program runs it, with these scenes only.</summary>
    public static HostOptions With(Action<Runtime> registerScenes) => Desktop.Program.Options with { RegisterScenes = registerScenes };

    public static void Register(Runtime runtime)
    {
        BrightleafStart.Register(runtime);
        DemoScene.Register(runtime);
        RenderCheckScene.Register(runtime);
    }
}
