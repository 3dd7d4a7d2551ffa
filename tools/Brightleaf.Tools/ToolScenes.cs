using Brightleaf.Desktop.Demo;
using Brightleaf.Engine;
using Brightleaf.Game.Scenes;

namespace Brightleaf.Tools;

/// <summary>The scenes the tools can run: the game's own and the host's demo and render check.</summary>
public static class ToolScenes
{
    public static void Register(Runtime runtime)
    {
        BrightleafStart.Register(runtime);
        DemoScene.Register(runtime);
        RenderCheckScene.Register(runtime);
    }
}
