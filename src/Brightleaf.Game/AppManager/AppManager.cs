using System.Collections;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Game.App;

/// <summary>
/// The start-up's update check: fetches the update manifest once per run and keeps its
/// announcement when it names a newer version than the running build, then hands over to
/// consent and the ads. Lives for the whole run.
/// </summary>
public sealed class AppManager : Component
{
    /// <summary>However the server behaves, the check hands over within this many seconds.</summary>
    public const float CheckSeconds = 3f;

    public static AppManager? instance;

    public string appUpdateJsonUrl = "";
    public DottedVersion? appVerOnData;
    public string checkStr = "";
    public string titleData = "";
    public string contentData = "";
    public string appUrlData = "";
    public string noSkipData = "";

    /// <summary>True once the check has handed over.</summary>
    public bool CheckDone { get; private set; }

    public string AppUpdateJsonUrl() => appUpdateJsonUrl;

    public DottedVersion? AppVerOnData() => appVerOnData;

    public string TitleData() => titleData;

    public string ContentData() => contentData;

    public string AppUrlData() => appUrlData;

    public string NoSkipData() => noSkipData;

    public override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
            Runtime.DontDestroyOnLoad(GameObject);
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
    }

    public override void Start()
    {
        if (instance == this) StartCoroutine(GetDataInternet());
    }

    public IEnumerator GetDataInternet()
    {
        if (!string.IsNullOrWhiteSpace(appUpdateJsonUrl))
        {
            var download = TextDownload.Start(appUpdateJsonUrl);
            var started = Time.RealtimeSinceStartup;

            // The download keeps its own time limit; this one holds even if the network stack does not.
            while (!download.IsDone && Time.RealtimeSinceStartup - started < CheckSeconds) yield return null;
            if (!download.IsDone) Log.Info($"Update check: no answer within {CheckSeconds:0} s.");
            else if (download.Error is { } error) Log.Info("Update check failed: " + error);
            else Apply(download.Text ?? "");
        }

        CheckDone = true;
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.GatherConsent();
        else StartCoroutine(MenuWithoutAds());
    }

    /// <summary>Reads a manifest text; the announcement is kept only for a newer version.</summary>
    public void Apply(string text)
    {
        checkStr = text;
        var manifest = UpdateManifest.Read(text);
        if (manifest is null) return;
        appVerOnData = GetNumberOnStringVS(manifest.Name);
        if (!DottedVersion.IsNewer(GetNumberOnStringVS(Runtime.Platform.Version), appVerOnData)) return;
        titleData = manifest.Title;
        contentData = manifest.Content;
        appUrlData = manifest.Url;
        noSkipData = manifest.NoSkip;
        Log.Info($"Update check: version {appVerOnData} is out (this is {Runtime.Platform.Version}).");
    }

    /// <summary>The version of a text, compared part by part; null (logged) for anything but numbers between points.</summary>
    public static DottedVersion? GetNumberOnStringVS(string text) => DottedVersion.Parse(text);

    // Without an ads manager nothing else would leave the start-up scene.
    private IEnumerator MenuWithoutAds()
    {
        yield return new WaitForSeconds(AdsManager.MenuDelaySeconds);
        Runtime.Scenes.Load(AdsManager.MenuSceneName);
    }

    internal static void ResetForTests() => instance = null;
}
