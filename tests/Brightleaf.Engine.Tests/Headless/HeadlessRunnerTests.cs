/*
 * Checks that scripted key presses drive a headless run frame by frame and that bad script lines
 * are reported by number. Run registers a scene with a Walker, loads it, steps it and returns how
 * far the Walker got, building a new Runtime each time so that two runs share only the script.
 */
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;

namespace Brightleaf.Engine.Tests.Headless;

public class HeadlessRunnerTests
{
    private sealed class Walker : Component
    {
        public float X { get; private set; }

        public override void FixedUpdate()
        {
            if (Runtime.Input.GetKey(Key.Right)) X += 0.1f;
            if (Runtime.Input.GetKeyDown(Key.Space)) X += 100f;
        }
    }

    private static float Run(InputScript script, int frames)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("S", rt => rt.Spawn(new GameObject("walker")).AddComponent(new Walker()));
        var runner = new HeadlessRunner(runtime).Load("S").WithScript(script);
        runner.Step(frames);
        return runtime.Find("walker")!.GetComponent<Walker>()!.X;
    }

    [Fact]
    public void Scripted_keys_reach_the_frames_they_name_and_runs_repeat_exactly()
    {
        var script = InputScript.Parse("""
            # walk right for ten frames, then jump once
            10 down Right
            20 up right
            25 down Space
            26 up Space
            """);

        var x = Run(script, 40);

        // Right is held for frames 10 to 19, giving 10 x 0.1 = 1, and the press of Space adds 100
        // once. The tolerance covers float rounding, while the repeated run must match exactly.
        Assert.Equal(101f, x, 3);
        Assert.Equal(x, Run(script, 40));
    }

    [Theory]
    [InlineData("10 press Right", "script:1:")]
    [InlineData("\n-1 down Right", "script:2:")]
    [InlineData("5 down Nothing", "script:1:")]
    public void Malformed_script_lines_name_their_line(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith(expected, error.Message);
    }
}
