using System.Diagnostics;
using Brightleaf.Desktop.Capture;

namespace Brightleaf.Desktop.Tests;

/// <summary>
/// Takes screenshots through the tools' screenshot command in a child process: a process
/// holds one MonoGame window in its life, so every capture gets its own.
/// </summary>
internal static class Screenshots
{
    public static CapturedFrame Take(string scene, int frames, int width = 1326, int height = 768)
    {
        var file = Path.Combine(Path.GetTempPath(), $"brightleaf-{scene}-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = Tools.Run(null, "screenshot", "--scene", scene, "--frames", frames.ToString(), "--size", $"{width}x{height}", "--out", file);
            Assert.True(code == 0, $"screenshot failed ({code}):\n{output}");
            // Our writer stores every row unfiltered.
            var (w, h, pixels) = PngPixels.Read(File.ReadAllBytes(file), filter => Assert.Equal(0, filter));
            return new CapturedFrame(w, h, pixels);
        }
        finally
        {
            File.Delete(file);
        }
    }
}

/// <summary>Runs the tools program that the build copies beside the tests.</summary>
internal static class Tools
{
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brightleaf.Tools.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
        {
            foreach (var (k, v) in environment) start.Environment[k] = v;
        }

        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
