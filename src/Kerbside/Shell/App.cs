using System.Globalization;

namespace Kerbside.Shell;

/// <summary>
/// Starts the services in order, then leaves the start scene: for the lobby, or on a first run for the first level. A store
/// that is there and cannot be opened is never taken for a first run, and one that could not be read is only after the player
/// has chosen to start over.
/// </summary>
public sealed class App : Behaviour
{
    internal const int FrameRate = 30;

    readonly SaveTrouble saveTrouble = new();
    bool firstRunOnStart;
    bool volumeChangedManually;

    public static App? instance { get => field.OrNull(); private set; }
    public static Version version { get; private set; } = new(0, 0);

    /// <summary>Tells where this build is handed out.</summary>
    public static string affiliateStr { get; private set; } = "";

    protected override void OnCreate()
    {
        instance = this.KeepOnlyOne(instance);
        if (instance != this)
            return;

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        Time.TargetFrameRate = FrameRate;

        InitServices();
        ScenesManager.OnSceneUnloaded += Profile.OnScenesManagerSceneUnloaded;
        InitVersion();
    }

    protected override void OnFirstFrame()
    {
        // Progress that could not be read is not to be replaced by that of a new player, nor asked the questions of one.
        if (Preferences.OpenFault != null)
            Profile.isFirstRun = false;

        firstRunOnStart = Profile.isFirstRun;
        if (firstRunOnStart)
            SoundManager.OnMusicVolumeChange += OnMusicVolumeChanged;

        StartConsole();
        SoundManager.Init();
        LoadRemoteConfig();
        if (Preferences.DamagedFile is { } damaged)
            SaveTrouble.OfferToStartOver(damaged, LoadNextScene);
        else
            LoadNextScene();
    }

    protected override void OnFrame() => saveTrouble.Watch();

    protected override void OnAppQuit() => Profile.OnAppClose();

    /// <summary>Loads the texts, the catalogs and the player's records. Each needs those before it.</summary>
    public static void InitServices()
    {
        Localizing.Init();
        Info.Init();
        Profile.Init();
        AchievementsManager.Init();
        VibrationManager.Init();
    }

    static void InitVersion()
    {
        // "2.1.0 (45)" is the version 2.1.0.45.
        var displayed = Resources.Text("versionDisplayed");
        if (Version.TryParse(displayed?.Replace('(', '.').Replace(")", "").Replace(" ", ""), out var parsed))
            Log.Info($"App version: {version = parsed}");
        else
            Log.Error($"The resource \"versionDisplayed\" holds no version: {displayed}");

        if (Resources.Text("affiliate") is { } affiliate)
            Log.Info($"Affiliate string: {affiliateStr = affiliate.Trim()}");
        else
            Log.Error("The resource \"affiliate\" is missing.");
    }

    static void StartConsole()
    {
        FollowDebugMode();
        Profile.OnDebugModeChange += FollowDebugMode;
        DeveloperConsole.instance?.OnOpened += RefreshConsoleVariables;
        LogSaver.StopLogging();
        LogSaver.RePrintLogs();

        RefreshConsoleVariables();
        ConsoleVariables.isDebugMode.OnChange += value => Profile.isDebugMode = value;
        ConsoleVariables.isAdminMode.OnChange += value => Profile.isAdminMode = value;
        ConsoleVariables.enableBanner.OnChange += value => AdsManager.EnableBanner = value;
        ConsoleVariables.enableIntersitial.OnChange += value => AdsManager.EnableIntersitial = value;
        ConsoleVariables.enableAudioAds.OnChange += value => AdsManager.EnableAudioAds = value;
        ConsoleVariables.enableAdinmoAds.OnChange += value => AdsManager.EnableAdinmoAds = value;

        static void FollowDebugMode() => DeveloperConsole.instance?.Enabled = Profile.isDebugMode;
    }

    public static void RefreshConsoleVariables()
    {
        ConsoleVariables.isDebugMode.Value = Profile.isDebugMode;
        ConsoleVariables.isAdminMode.Value = Profile.isAdminMode;
        ConsoleVariables.enableBanner.Value = AdsManager.EnableBanner;
        ConsoleVariables.enableIntersitial.Value = AdsManager.EnableIntersitial;
        ConsoleVariables.enableAudioAds.Value = AdsManager.EnableAudioAds;
        ConsoleVariables.enableAdinmoAds.Value = AdsManager.EnableAdinmoAds;
    }

    static void LoadNextScene()
    {
        if (Preferences.OpenFault is { } fault)
            ScenesManager.OnLoadComplete += OfferToPlayOn;

        if (Profile.isFirstRun)
            PlayFirstLevel();
        else
            ScenesManager.LoadScene(SceneNames.Lobby);

        void OfferToPlayOn()
        {
            ScenesManager.OnLoadComplete -= OfferToPlayOn;
            SaveTrouble.OfferToPlayOn(fault);
        }
    }

    public static void PlayFirstLevel()
    {
        Profile.currentLevelsList = Profile.preset;
        Profile.preset.MakeCurrent(Profile.preset.levels[0]);
        ScenesManager.LoadScene(SceneNames.Level);
    }

    void LoadRemoteConfig() => StartRoutine(LoadRemoteConfigRoutine());

    IEnumerable<Wait> LoadRemoteConfigRoutine()
    {
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);
        yield return Wait.EndOfFrame;

        var remote = FirebaseRemoteConfigWrapper.Instance!;
        if (firstRunOnStart && !volumeChangedManually)
        {
            SoundManager.OnMusicVolumeChange -= OnMusicVolumeChanged;
            var muteMusic = false;
            remote.GetFlag("mute_music", ref muteMusic);
            if (!muteMusic)
                SoundManager.musicVolume = SoundManager.defaultMusicVolume;
        }

        Profile.ApplyRemoteConfig(remote);
        Log.Info("<color=cyan>End of remote config reading</color>");
    }

    void OnMusicVolumeChanged()
    {
        SoundManager.OnMusicVolumeChange -= OnMusicVolumeChanged;
        volumeChangedManually = true;
    }
}
