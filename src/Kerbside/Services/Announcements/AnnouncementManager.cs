/*
 * Runs one routine from the first frame: it fetches a reply, sets the loaded flag, and then shows
 * what the reply calls for. A reply that parses is stored, and a failed request or parse reads the
 * stored one back, so the later steps see no difference. Windows come one after another, and each
 * is remembered once it has fully shown. What has been shown, the play time and the date of the
 * first run are kept as JSON in the preferences, read at creation and written on a timer, after
 * each window and on quitting.
 */
namespace Kerbside.Services.Announcements;

/// <summary>
/// Asks the news service once a run, and falls back on its last reply. A required update blocks the game at once; a recommended
/// one, and the announcements that are new, wait for the lobby.
/// </summary>
public sealed class AnnouncementManager : Behaviour
{
    public const string PREFS_KEY = "News.Info", RESP_KEY = "News.Response";

    const double secondsPerHour = 3600;
    const float savePeriod = 900;
    const float Pause = 0.4f;
    const int ReplySizeLimit = 256 << 10;

    List<string> shownCookies = [];
    DateTime firstRun;
    double playTime;
    float saveTimer;
    string? recomendedShown;
    News.Response? response;

    public static AnnouncementManager? instance { get => field.OrNull(); private set; }

    /// <summary>This run's request is over, answered or not.</summary>
    public bool loaded { get; private set; }

    static string announceSrcUrl => Settings.NewsAddress is { Length: > 0 } host ? host.TrimEnd('/') + "/quintavello" : "";

    // The scene that was asked for may not have come yet, and the change to it would close any window.
    static bool IsInLobby() => Scenes.Current == SceneNames.Lobby && ScenesManager.currentScene == SceneNames.Lobby;

    protected override void OnCreate()
    {
        instance = this.KeepOnlyOne(instance);
        if (instance != this)
            return;

        // Set before the stored state is read, because Load keeps this value when no date can be
        // parsed.
        firstRun = Time.WallClock.DateTime;
        StoredJson.Read(PREFS_KEY, Load);
    }

    protected override void OnFirstFrame() => StartRoutine(Run());

    protected override void OnFrame()
    {
        // Play time stands still while the game is paused. The save timer stops with it, so it
        // takes 900 seconds of unpaused time, a quarter of an hour, to bring the next save.
        if (Time.Scale == 0)
            return;

        playTime += Time.RealDelta;
        saveTimer += Time.RealDelta;
        if (saveTimer < savePeriod)
            return;

        saveTimer = 0;
        Save();
    }

    protected override void OnAppQuit() => Save();

    IEnumerable<Wait> Run()
    {
        yield return Wait.For(Fetch());
        // Set before any window opens, so whoever waits for the reply does not also wait for the
        // player to close something.
        loaded = true;
        // A required version that this build already meets matches neither branch, so nothing is
        // shown, not even the reply's announcements.
        if (response is { ResponseType: News.ResponseTypes.UpdateRequired } && IsNewer(response.RequiredVersion))
        {
            // Both flags must be set before the dialog's first frame, which reads allowClose to
            // decide whether there is a close button.
            var dialog = ShowUpdate(response, WindowLayer.Dialog);
            (dialog.allowClose, dialog.keepOnSceneChange) = (false, true);
        }
        else if (response is { ResponseType: News.ResponseTypes.Ok or News.ResponseTypes.UpdateRecommended })
            yield return Wait.For(Announce(response));
    }

    IEnumerable<Wait> Fetch()
    {
        // Without a service not even the device's id is drawn. Nor does the last reply stand in: it speaks for a service that
        // was asked and did not answer, and one that is no longer set would leave a required update over the game for ever.
        if (announceSrcUrl == "")
            yield break;

        // The play time goes out in whole hours, cut and not rounded: 5400 seconds are sent as 1.
        var query = News.Request.MakeRequestString(shownCookies, firstRun, (int)(playTime / secondsPerHour), encrypt: true);
        var request = WebRequest.Get($"{announceSrcUrl}?{query}", sizeLimit: ReplySizeLimit);
        yield return request.Done;

        if (request.Error == null)
            Read(request.Text.Trim());
        else
            FallBack($"News request [{announceSrcUrl}] error: {request.Error}");
    }

    void Read(string body)
    {
        try
        {
            // The field is assigned only when parsing succeeds, and the readable JSON is stored,
            // which is why the cached copy needs no decryption. Only a FormatException leads to
            // the fallback.
            response = News.Response.ReadResponse(body, News.SimpleEncrypt.SimpleDecryptURL_UseVerification);
            Preferences.SetString(RESP_KEY, response.GetJSON());
            Log.Info($"News response: {response.ResponseType}");
        }
        catch (FormatException error)
        {
            FallBack($"News response parse error: {error.Message}");
        }
    }

    void FallBack(string warning)
    {
        LoadCachedResponse();
        Log.Warning(warning);
    }

    void LoadCachedResponse() => StoredJson.Read(RESP_KEY, json => response = News.Response.FromJson(json));

    /// <summary>
    /// The recommended update comes first, once per version. The filter on cookies runs as the loop
    /// advances, so a second announcement with a cookie remembered a moment ago is skipped as well.
    /// </summary>
    IEnumerable<Wait> Announce(News.Response news)
    {
        if (news.ResponseType == News.ResponseTypes.UpdateRecommended && news.RecommendedVersion != recomendedShown)
        {
            yield return Wait.For(Present(
                () => ShowUpdate(news, WindowLayer.Window), remember: () => recomendedShown = news.RecommendedVersion));
        }

        foreach (var announcement in news.Announcements.Where(announcement => !shownCookies.Contains(announcement.cookie)))
            yield return Wait.For(Present(() => ShowAnnouncement(announcement), remember: () => shownCookies.Add(announcement.cookie)));
    }

    /// <summary>
    /// Waits for the lobby, shows the window and holds the routine until it is gone. Remembering
    /// waits for the end of the show animation, so a window torn down earlier comes again in the
    /// next run; the save follows at once, so a crash after it does not repeat the window.
    /// </summary>
    IEnumerable<Wait> Present(Func<Window> show, Action remember)
    {
        yield return Wait.Until(IsInLobby);
        var window = show();
        window.OnShowComplete += _ =>
        {
            remember();
            Save();
        };
        yield return Wait.While(() => window.Exists());
        yield return Wait.RealSeconds(Pause);
    }

    static UpdateDialog ShowUpdate(News.Response news, WindowLayer layer)
    {
        var dialog = WindowsManager.ShowWindow<UpdateDialog>(layer);
        dialog.customUrl = news.OverrideUpdateUrl;
        dialog.whatsNew.Text = news.UpdateMessage ?? "";
        return dialog;
    }

    static AnnouncementWindow ShowAnnouncement(News.AnnouncementShared announcement)
    {
        var window = WindowsManager.ShowWindow<AnnouncementWindow>();
        window.announcement = announcement;
        window.OnClick += () =>
        {
            if (announcement.url is { } url)
            {
                Log.Info($"Open URL: {url}");
                Platform.OpenUrl(url);
            }
            window.Close();
        };
        return window;
    }

    /// <summary>
    /// A missing or unreadable version counts as not newer, so a malformed reply cannot block the
    /// game.
    /// </summary>
    static bool IsNewer(string? required)
    {
        if (Version.TryParse(required, out var version))
            return Whole(version) > Whole(App.version);

        Log.Warning($"The news require a version that is none: {required}");
        return false;
    }

    static Version Whole(Version version) => new(version.Major, version.Minor, Math.Max(0, version.Build), Math.Max(0, version.Revision));

    void Load(JsonNode json)
    {
        firstRun = StoredDate.Parse(json["fr"].Text) ?? firstRun;
        (playTime, recomendedShown) = (json["pt"].AsDouble, json["rs"].AsTextOrNull);
        shownCookies = [.. json["cookies"].Items.Select(cookie => cookie["c"].AsText)];
    }

    /// <summary>
    /// The keys must stay the same as those in Load, or stored progress is lost.
    /// </summary>
    void Save() => Preferences.SetString(PREFS_KEY, new JsonWriter()
        .AddRaw("fr", StoredDate.Write(firstRun)).Add("pt", playTime).AddUnlessEmpty("rs", recomendedShown)
        .AddArray("cookies", shownCookies.Select(cookie => new JsonWriter().Add("c", cookie).ToString())).ToString());
}
