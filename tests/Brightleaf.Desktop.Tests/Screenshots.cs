using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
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
            return ReadPng(File.ReadAllBytes(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Reads the PNG files our writer makes: 8-bit RGBA, unfiltered rows.</summary>
    private static CapturedFrame ReadPng(byte[] png)
    {
        int width = 0, height = 0, pos = 8;
        var data = new MemoryStream();
        while (pos < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 8));
                height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 12));
            }

            if (type == "IDAT") data.Write(png, pos + 8, len);
            pos += 12 + len;
        }

        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            Assert.Equal(0, bytes[row]);
            for (var x = 0; x < width; x++) pixels[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(row + 1 + x * 4));
        }

        return new CapturedFrame(width, height, pixels);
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
