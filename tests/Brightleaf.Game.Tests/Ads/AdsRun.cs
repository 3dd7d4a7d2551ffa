using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.App;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Ads;

/// <summary>
/// The start-up scene run headless with the desktop's house networks behaving as told,
/// consent already given and no update check, stepped until the ads are in.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    public AdsRun(HouseAdOptions? options = null, int? consent = HouseConsentService.Personalised)
    {
        GameManager.ResetForTests();
        Runtime = new Runtime(randomSeed: 1);
        if (consent is { } answer) Runtime.Settings.SetInt(HouseConsentService.ConsentKey, answer);
        var house = options ?? Quick();
        var startup = new StartupSetup { Networks = rt => StartupTemplates.HouseNetworks(rt, GameAssets.Shared, house) };
        GameScenes.Register(Runtime, new GameSceneSetup(GameAssets.Shared) { Level = HandBuiltLevel.Flat() }, startup);
        Runner = new HeadlessRunner(Runtime).Load(StartupScene.Name);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public LogCapture Log { get; } = new();

    public AdsManager Ads => AdsManager.instance!;

    /// <summary>Every network answers within a few frames; a rewarded run lasts half a second.</summary>
    public static HouseAdOptions Quick(HouseFill velo = HouseFill.Fill, HouseFill quarn = HouseFill.Fill, HouseConsent consent = HouseConsent.Ask) =>
        new() { Velo = velo, Quarn = quarn, Consent = consent, AnswerSeconds = 0.05f, FailSeconds = 0.1f, RewardSeconds = 0.5f };

    /// <summary>Steps until the menu scene has started (the ads had their 2 s to load).</summary>
    public AdsRun UntilMenu()
    {
        Assert.True(Runner.StepUntil(() => Runtime.Scenes.ActiveSceneName == MenuScene.Name, 5 * 60), "start-up reaches the menu");
        Runner.Step(2);
        return this;
    }

    public HouseAdCard? Card => Runtime.FindComponent<HouseAdCard>();

    public int Count(string line) => Log.Lines.Count(l => l == line);

    /// <summary>Lets a rewarded card run to its end (or not), then closes it.</summary>
    public void Watch(bool toTheEnd)
    {
        Runner.Step();
        var card = Card;
        Assert.NotNull(card);
        Runner.Step(toTheEnd ? 40 : 5);
        card!.Close();
        Runner.Step(3);
    }

    public void CloseCard()
    {
        Runner.Step();
        Card?.Close();
        Runner.Step(3);
    }

    public void Dispose() => Log.Dispose();
}
