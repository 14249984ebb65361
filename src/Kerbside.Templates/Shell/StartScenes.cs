namespace Kerbside.Templates.Shell;

/// <summary>
/// The two scenes that a run begins with, the one that stands between any two others, and the one of a copy that was started
/// while another runs.
/// </summary>
static class StartScenes
{
    const int WindowsOrder = 100;
    const int FadeOrder = 1000;

    // The fade mostly shows the logo as a silhouette, in which its outline would close up the letters.
    static readonly Sprite BareLogo = new("Logo", Resources.Text("Logo/kerbside", ".svg")!.Replace("#3b3355", "none"));

    [Scene("Boot", 0)]
    static Node Boot() => Node.Of("LogSaver").With(new LogSaver());

    // Each service lifts its own node out of the scene, and lives as long as the game runs.
    [Scene("Start", 1)]
    static Node Start() => Node.Of("Start",
        Node.Of("App").With(new App()),
        Node.Of("Console").With(new DeveloperConsole()),
        Node.Of("SoundManager").With(new SoundManager()),
        Node.Of("RemoteConfig").With(new FirebaseRemoteConfigWrapper(), new FirebaseSimpleInit()),
        Node.Of("Adverts").With(new ThreadSync(), new AdsManager()),
        Node.Of("InGameAdverts").With(new AdinmoController()),
        Node.Of("GameMetrics").With(new GAManager()),
        Node.Of("AppEvents").With(new FacebookInit()),
        Node.Of("BonusReward").With(new BonusRewardControl()),
        Node.Of("RefillSettings").With(new RefillSetings()),
        Node.Of("DailyGemsManager").With(new DailyGemsManager()),
        Node.Of("News").With(new AnnouncementManager()),
        WindowLayers(),
        Fade());

    // Only the message, and the windows' canvas to hold it.
    [Scene(AlreadyRunning.SceneName)]
    static Node Refused() => Node.Of(AlreadyRunning.SceneName, Node.Of("App").With(new AlreadyRunning()), WindowLayers());

    [Scene(SceneNames.Empty)]
    static Node Empty() => Node.Of(SceneNames.Empty);

    static Node WindowLayers()
    {
        // In a level the daily gift stands before the windows, and its own messages before it.
        var safeArea = Node.Of("SafeArea",
                Node.Of("Windows").As(out var windows), Node.Of("Dialogs").As(out var dialogs),
                DailyGiftTemplate.Build(), Kit.Canvas("DailyGems", WindowsOrder + 2).As(out var dailyGems))
            .With(new SafeAreaController());
        var canvas = Kit.Canvas("WindowsCanvas", WindowsOrder, safeArea).With(new CanvasAdjuster());
        return Node.Of("WindowsManager", canvas).With(new WindowsManager
        {
            windowsCanvas = canvas.Get<Canvas>(),
            safeArea = safeArea,
            windowsLayer = windows,
            dialogsLayer = dialogs,
            dailyGemsLayer = dailyGems,
        });
    }

    static Node Fade()
    {
        var canvas = Kit.Canvas("Fade", FadeOrder,
                Node.Of("Back").With(Image.Solid(Color.Black), out var back),
                Kit.Icon(out var logo, 888).Named("Logo").CenteredOn(Anchor.Center, y: 96),
                Kit.ProgressBar(out var progress, Tone.Amber).Wide(600).CenteredOn(Anchor.Center, y: -336).Inactive().As(out var slider))
            .With(new ScenesFade { back = back, image = logo }, out var fade);
        logo.Sprite = BareLogo;
        return Node.Of("ScenesManager", canvas).With(new ScenesManager { fade = fade, loadingSlider = progress, sliderObject = slider });
    }
}
