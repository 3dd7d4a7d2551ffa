/*
 * Runs the game's start-up headless against a local web server and checks what the update check
 * makes of the answer. Tests that give an address call Start, step frames until the check hands
 * over, step on to the menu and then read UpdatePopup. The results are read from static instances,
 * so Start resets the game state first and the class belongs to the shared game-state collection.
 * The version theory needs no runtime and compares dotted versions directly.
 */
using System.Diagnostics;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.UI;
using Brightleaf.Game.App;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Update;

/// <summary>The start-up's update check against a real local server, and the menu's update notice.</summary>
[Collection(GameStateCollection.Name)]
public sealed class UpdateCheckTests : IDisposable
{
    /// <summary>
    /// The Manifests cases are chosen around this value, so changing it changes which of them count
    /// as newer.
    /// </summary>
    private const string RunningVersion = "1.9";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own server,
    /// which Dispose shuts down.
    /// </summary>
    private readonly ManifestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The name is pasted into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Manifest(string name, string noskip = "no") =>
        "{\"version\": {\"name\": \"" + name + "\", \"title\": \"Brightleaf " + name + "\", \"content\": \"New worlds to run through.\", \"url\": \"https://brightleaf.game/get\", \"noskip\": \"" + noskip + "\"}}";

    /// <summary>
    /// Against 1.9, "1.10" is newer because 10 &gt; 9 as numbers, though it sorts lower as text.
    /// The later rows are malformed names or JSON of the wrong shape, and must stay quiet even
    /// where they carry a 9.0.
    /// </summary>
    public static TheoryData<string, bool> Manifests => new()
    {
        { Manifest("1.10"), true },
        { Manifest("2.0"), true },
        { Manifest("1.9.1"), true },
        { Manifest("1.9"), false },
        { Manifest("1.8.12"), false },
        { Manifest("1.10-beta"), false },
        { Manifest("1..10"), false },
        { Manifest(" "), false },
        { "<html>not a manifest</html>", false },
        { """{"update": {"name": "9.0"}}""", false },
        { """{"version": {"title": "no name"}}""", false },
        { """{"version": "9.0"}""", false },
        { """[{"version": {"name": "9.0"}}]""", false },
    };

    [Theory]
    [MemberData(nameof(Manifests))]
    public void Only_a_well_formed_newer_version_brings_the_notice_to_the_menu(string manifest, bool shown)
    {
        var (runtime, run) = Start(server.Json("manifest.json", manifest));
        var wall = UntilHandedOver(runtime, run);
        Assert.True(wall < 1.5, $"a quick server is handed over quickly ({wall:0.00} s)");
        UntilMenu(runtime, run);

        var popup = UpdatePopup.instance!;
        Assert.Equal(shown, popup.panelupdate!.ActiveSelf);
        // A rejected or older manifest must also leave no text behind, not just a hidden panel.
        Assert.Equal(shown ? "New worlds to run through." : "", AppManager.instance!.ContentData());
        if (shown) Assert.StartsWith("Brightleaf ", popup.title!.Value, StringComparison.Ordinal);
    }

    public static TheoryData<string> Faults => new() { "stall", "huge", "loop", "missing" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_misbehaving_server_announces_nothing_and_start_up_goes_on_within_three_seconds(string fault)
    {
        // "missing" takes the default arm, an address under the server's root for which the test
        // sets up no answer.
        var url = fault switch
        {
            "stall" => server.Stall("m.json"),
            "huge" => server.Huge("m.json", 10 * 1024 * 1024),
            "loop" => server.RedirectLoop("m.json"),
            _ => server.Root + "missing.json",
        };
        var (runtime, run) = Start(url);
        var wall = UntilHandedOver(runtime, run);
        // The 0.6 s above three seconds leaves room for frame pacing and a slow machine.
        Assert.True(wall < 3.6, $"handed over after {wall:0.00} s");
        UntilMenu(runtime, run);
        Assert.False(UpdatePopup.instance!.panelupdate!.ActiveSelf);
        Assert.Null(AppManager.instance!.AppVerOnData());
    }

    [Fact]
    public void No_address_means_no_request_and_an_immediate_hand_over()
    {
        var (runtime, run) = Start("");
        // Two frames are enough only if nothing waits on the network.
        run.Step(2);
        Assert.True(AppManager.instance!.CheckDone);
        Assert.Equal("", AppManager.instance.checkStr);
    }

    [Fact]
    public void Later_closes_the_notice_and_update_opens_only_a_web_link()
    {
        var (runtime, run) = Start(server.Json("m.json", Manifest("2.0")));
        UntilHandedOver(runtime, run);
        UntilMenu(runtime, run);
        var popup = UpdatePopup.instance!;
        var platform = (HeadlessPlatformServices)runtime.Platform;
        Assert.True(popup.ButtonLater!.GameObject.ActiveSelf);
        // The manifest's noskip is "no", so a click on update also closes the panel.
        popup.OnClicUpDate();
        Assert.False(popup.panelupdate!.ActiveSelf);
        Assert.Equal(["https://brightleaf.game/get"], platform.OpenedUrls);

        // The update click closed the panel, so it is reopened to try the other button.
        popup.showPanelUpdate();
        popup.OnClicLater();
        Assert.False(popup.panelupdate.ActiveSelf);

        // Swaps in a link that is not http or https; the count below stays at one, from the first
        // click.
        popup.appUrlData = "file:///etc/passwd";
        popup.OnClicUpDate();
        Assert.Single(platform.OpenedUrls);
    }

    [Fact]
    public void A_no_skip_notice_hides_later_and_stays_up_after_update()
    {
        var (runtime, run) = Start(server.Json("m.json", Manifest("2.0", noskip: "yes")));
        UntilHandedOver(runtime, run);
        UntilMenu(runtime, run);
        var popup = UpdatePopup.instance!;
        Assert.True(popup.panelupdate!.ActiveSelf);
        Assert.False(popup.ButtonLater!.GameObject.ActiveSelf);
        popup.OnClicUpDate();
        // With noskip "yes" the link opens but the panel stays, so the player cannot get past it.
        Assert.True(popup.panelupdate.ActiveSelf);
        Assert.Single(((HeadlessPlatformServices)runtime.Platform).OpenedUrls);
    }

    /// <summary>
    /// Missing parts count as zero, so "2" equals "2.0" and is not newer. A part that is no plain
    /// number, or is too large like 99999999999, makes the published version lose. IsNewer takes
    /// the running version first, the reverse of the parameters here.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("2.0", "1.10", true)]
    [InlineData("1.10", "2.0", false)]
    [InlineData("2", "2.0", false)]
    [InlineData("2.0.1", "2", true)]
    [InlineData("10.0", "9.99.99", true)]
    [InlineData("1.2.x", "1.0", false)]
    [InlineData("-1", "0", false)]
    [InlineData("99999999999", "1", false)]
    public void Versions_compare_part_by_part_as_numbers(string published, string running, bool newer) =>
        Assert.Equal(newer, DottedVersion.IsNewer(DottedVersion.Parse(running), DottedVersion.Parse(published)));

    private static (Runtime Runtime, HeadlessRunner Run) Start(string url)
    {
        // Static game state outlives a test, so it is cleared before the new runtime is built.
        GameManager.ResetForTests();
        var runtime = new Runtime(new HeadlessPlatformServices { Version = RunningVersion }, randomSeed: 1);
        GameScenes.Register(runtime, new GameSceneSetup(GameAssets.Shared) { Level = HandBuiltLevel.Flat() }, new StartupSetup { UpdateUrl = () => url });
        return (runtime, new HeadlessRunner(runtime).Load(StartupScene.Name));
    }

    // Frames at the pace of the wall clock, so the download's own time limit and the check's agree.
    private static double UntilHandedOver(Runtime runtime, HeadlessRunner run)
    {
        var clock = Stopwatch.StartNew();
        // The pattern also matches a null instance, so the loop covers frames before AppManager
        // exists. The 8 s cap turns a hang into a failed assertion.
        while (AppManager.instance is not { CheckDone: true } && clock.Elapsed.TotalSeconds < 8)
        {
            run.Step();
            Thread.Sleep(16);
        }

        Assert.True(AppManager.instance!.CheckDone, "the check handed over");
        return clock.Elapsed.TotalSeconds;
    }

    private static void UntilMenu(Runtime runtime, HeadlessRunner run)
    {
        // At most 240 frames, stepped without sleeping because the download is over by now.
        Assert.True(run.StepUntil(() => runtime.Scenes.ActiveSceneName == MenuScene.Name, 4 * 60), "the menu comes");
        run.Step(2);
    }
}
