namespace Kerbside.Shell;

/// <summary>Changes the scene behind a fade: closes the windows, lets the old scene go, loads the new one and switches the music.</summary>
public sealed class ScenesManager : Behaviour
{
    public required ScenesFade fade;

    /// <summary>Shown, on <see cref="sliderObject"/>, during the first load only.</summary>
    public required Image loadingSlider;
    public required Node sliderObject;

    bool isFirstScene = true;

    /// <summary>The screen is covered and the windows are closed; nothing has been unloaded yet.</summary>
    public static event Action? OnFadeOutComplete;

    public static event Action? OnSceneUnloaded;

    /// <summary>The new scene is there, and about to be uncovered.</summary>
    public static event Action? OnLoadComplete;

    public static event Action? OnFadeInComplete;
    public static event Action? OnAdditiveLoadComplete;

    public static ScenesManager? instance { get => field.OrNull(); private set; }

    /// <summary>The scene that was last asked for, which may still be on its way.</summary>
    public static string currentScene { get; private set; } = "";

    public static string previousScene { get; private set; } = "";

    /// <summary>From the moment the fade starts to show until it has gone altogether.</summary>
    public static bool isFadeShown { get; private set; }

    static ScenesManager Current => instance ?? throw new InvalidOperationException("The start scene has not been loaded.");

    protected override void OnCreate()
    {
        instance = this.KeepOnlyOne(instance);
        if (instance != this)
            return;

        loadingSlider.FillAmount = 0;
        fade.OnShowStart += () => isFadeShown = true;
        fade.OnShowComplete += OnCovered;
        fade.OnHideComplete += OnUncovered;
    }

    /// <summary>Starts a change of scene and returns. While one is under way, it only changes where that one leads.</summary>
    public static void LoadScene(string scene)
    {
        (previousScene, currentScene) = (currentScene, scene);
        var back = Current.fade.back;
        back.Color = (SkinOf(scene)?.backColor ?? Color.Black).WithAlpha(back.Alpha);
        Current.fade.Show();
    }

    /// <summary>Shows the start screen before any scene is loaded, so that a window can ask the player something first.</summary>
    public static void Uncover() => Current.fade.Uncover();

    /// <summary>Adds a scene to the present one, without a fade.</summary>
    public static void LoadSceneAdditive(string scene) => Current.StartRoutine(LoadAdditive(scene));

    static SkinInfo? SkinOf(string scene) => scene switch
    {
        SceneNames.Level when !Profile.isFirstRun => Profile.GetCurrentLevelSkin(),
        SceneNames.LevelsList when Profile.currentLevelsList == Profile.preset && !AdsManager.WillSwowInterstitial() =>
            Info.GetSkin(Profile.presetEpisodes.ElementAtOrDefault(Profile.preset.pageIndex)?.info.skin),
        _ => null,
    };

    void OnCovered()
    {
        WindowsManager.HideAllWindows(immediate: true);
        OnFadeOutComplete?.Invoke();
        StartRoutine(Load());
    }

    static void OnUncovered()
    {
        isFadeShown = false;
        OnFadeInComplete?.Invoke();
    }

    IEnumerable<Wait> Load()
    {
        Scenes.Load(SceneNames.Empty);
        GC.Collect();
        OnSceneUnloaded?.Invoke();

        sliderObject.SetActive(isFirstScene);
        isFirstScene = false;
        var load = Scenes.LoadOverFrames(currentScene);
        while (!load.IsDone)
        {
            loadingSlider.FillAmount = load.Progress;
            yield return Wait.NextFrame;
        }
        loadingSlider.FillAmount = 1;
        sliderObject.SetActive(false);
        yield return Wait.NextFrame;

        SwitchMusic();
        if (AdsManager.TryShowInterstitial())
            yield return Wait.For(SitThroughInterstitial());
        CompleteLoading();
    }

    static IEnumerable<Wait> SitThroughInterstitial()
    {
        var timeScale = Time.Scale;
        Time.Scale = 0;
        SoundManager.MuteMusic();
        SoundManager.MuteSoundFX();
        yield return Wait.While(() => AdsManager.isPlayingInterstitial);

        Time.Scale = timeScale;
        SoundManager.UnmuteMusic();
        SoundManager.UnmuteSoundFX();
    }

    static void SwitchMusic()
    {
        if (currentScene == SceneNames.Level)
            SoundManager.PlayLevelMusic();
        else if ((previousScene, currentScene) is (SceneNames.Level, _) or ("", SceneNames.Lobby))
            SoundManager.PlayMenuMusic();
    }

    static void CompleteLoading()
    {
        OnLoadComplete?.Invoke();
        Current.fade.Hide();
    }

    static IEnumerable<Wait> LoadAdditive(string scene)
    {
        var load = Scenes.LoadOverFrames(scene, additive: true);
        yield return Wait.Until(() => load.IsDone);
        yield return Wait.NextFrame;
        OnAdditiveLoadComplete?.Invoke();
    }
}
