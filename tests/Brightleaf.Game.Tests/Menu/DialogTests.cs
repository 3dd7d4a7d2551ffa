/*
 * Checks the two dialogs and the store link they depend on. The rate dialog runs inside a full
 * SceneRun, where each answer must hide it, store its result and open the store page or not. The
 * cookies dialog is spawned alone on a bare canvas in its own Runtime, so its wrapping and policy
 * link are tested without the menu. Both read opened addresses from HeadlessPlatformServices,
 * which records them.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class DialogTests
{
    /// <summary>
    /// Declining for good stores the same 1 as accepting, but opens no page; putting it off leaves
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("RateOkButton", 1, true)]
    [InlineData("RateLaterButton", 0, false)]
    [InlineData("RateNeverButton", 1, false)]
    public void TheRateDialogOverTheLevelFinish(string answer, int rateWasDone, bool storeOpened)
    {
        var run = SceneRun.Start(play: false);
        run.Step(2);
        var dialog = run.Menus.RateGUI!;
        dialog.SetActive(true);
        run.Step();
        var rate = dialog.GetComponent<RateGUIController>()!;
        Assert.Equal(
            [StaticStrings.RateDialogText, StaticStrings.RateDialogOkText, StaticStrings.RateDialogLaterText, StaticStrings.RateDialogNeverText],
            new[] { rate.text, rate.okButton, rate.laterButton, rate.neverButton }.Select(o => o!.GetComponentInChildren<Text>()!.Value));

        run.Find(answer).GetComponent<Button>()!.Click();

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(rateWasDone, run.Runtime.Settings.GetInt(StaticStrings.PrefsRateWasDone));
        var platform = (HeadlessPlatformServices)run.Runtime.Platform;
        Assert.Equal(storeOpened ? [StorePage.Address(platform.PackageId)] : [], platform.OpenedUrls);
    }

    [Fact]
    public void ReadMoreOpensThePolicyAndTheMessageIsWrappedToThePanel()
    {
        var platform = new HeadlessPlatformServices();
        var runtime = new Runtime(platform, new MemorySettingsStore());
        var canvas = runtime.Spawn(NewCanvas());
        var dialog = runtime.Spawn(DialogTemplates.CookiesDialog(MenuAssets.Shared, canvas.Transform));
        dialog.SetActive(true);
        runtime.StepFrames(1);
        var cookies = dialog.GetComponent<CookiesGUIController>()!;
        var message = cookies.messageText!.GetComponentInChildren<Text>()!;
        // Wrapping may only turn spaces into line breaks, so undoing the breaks must give back the
        // whole message.
        Assert.Equal(StaticStrings.cookiesDialogMessage, message.Value.Replace('\n', ' '));
        Assert.All(message.Value.Split('\n'), line => Assert.True(message.Font!.MeasureWidthPx(line) <= cookies.messageWidthPx, line));

        cookies.OpenBrowserAndReadMore();
        Assert.Equal([StaticStrings.cookiesPolicyUrl], platform.OpenedUrls);
        Assert.False(dialog.ActiveSelf);
        Assert.True(CookiesGUIController.WasAnswered(runtime.Settings));
    }

    [Fact]
    public void StorePageAddressCannotBeSteeredByTheIdentifier()
    {
        // The outer space is trimmed, then & becomes %26, = becomes %3D and / becomes %2F, so the
        // text stays one value of the id parameter; dots need no escaping.
        Assert.Equal("https://brightleaf.game/store/apps/details?id=a%26b%3Dc%2F..", StorePage.Address(" a&b=c/.. "));
    }

    private static GameObject NewCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent(new Canvas());
        return go;
    }
}
