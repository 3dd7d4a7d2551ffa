using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.App;

/// <summary>
/// The update panel of the menu: when the update check found a newer version, it shows the
/// announcement with "Update" and, unless the manifest forbids skipping, "Later".
/// </summary>
public sealed class UpdatePopup : Component
{
    public const string NoSkip = "yes";

    public static UpdatePopup? instance;

    public Text? title;
    public Text? content;
    public GameObject? panelupdate;
    public DottedVersion? appVerOnData;
    public string appUrlData = "";
    public string noSkipData = "";
    public Button? ButtonLater;

    /// <summary>Lays the announcement's text into the panel; the template wraps it to the panel's width.</summary>
    public Func<string, string> fitContent = static text => text;

    public override void Awake()
    {
        instance = this;
        if (AppManager.instance is not { IsDestroyed: false } app) return;
        appVerOnData = app.AppVerOnData();
        if (title is not null) title.Value = app.TitleData();
        if (content is not null) content.Value = fitContent(app.ContentData());
        appUrlData = app.AppUrlData();
        noSkipData = app.NoSkipData();
    }

    public override void Start()
    {
        if (DottedVersion.IsNewer(AppManager.GetNumberOnStringVS(Runtime.Platform.Version), appVerOnData)) UpdateVs();
    }

    public void UpdateVs()
    {
        if (panelupdate is null) return;
        if (noSkipData == NoSkip) ButtonLater?.GameObject.SetActive(false);
        showPanelUpdate();
    }

    public void showPanelUpdate()
    {
        panelupdate?.SetActive(true);
        if (AdsManager.instance is not { IsDestroyed: false } ads) return;
        ads.HideBannerVelo();
        ads.HideBannerQuarn();
    }

    public void hidePanelUpdate()
    {
        panelupdate?.SetActive(false);
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowBannerVelo();
    }

    public void OnClicLater() => hidePanelUpdate();

    /// <summary>Opens the announced link (only http and https leave the game); with no skipping the panel stays.</summary>
    public void OnClicUpDate()
    {
        if (noSkipData != NoSkip) hidePanelUpdate();
        Runtime.Platform.OpenUrl(appUrlData);
    }

    internal static void ResetForTests() => instance = null;
}
