using Brightleaf.Desktop.Demo;
using Brightleaf.Engine;

namespace Brightleaf.Tools;

/// <summary>The scenes the tools can run: the host's demo for now, the game's scenes once they are registered here.</summary>
public static class ToolScenes
{
    public static void Register(Runtime runtime)
    {
        DemoScene.Register(runtime);
        RenderCheckScene.Register(runtime);
    }
}
