using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Tests.Storage;

/// <summary>Finds the `dotnet` program that runs these tests, to start helper programs with it.</summary>
internal static class DotnetHost
{
    public static string Path
    {
        get
        {
            var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;

            // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/, the host in <root>.
            var name = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "dotnet.exe" : "dotnet";
            var root = new DirectoryInfo(RuntimeEnvironment.GetRuntimeDirectory()).Parent?.Parent?.Parent;
            var beside = root is null ? null : System.IO.Path.Combine(root.FullName, name);
            return beside is not null && File.Exists(beside) ? beside : name;
        }
    }
}
