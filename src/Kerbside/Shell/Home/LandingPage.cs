/*
 * Opens the level lists from static button handlers and keeps the play icon in the current
 * language. The runner's handler is the exception: it skips the list and loads its scene directly.
 */
namespace Kerbside.Shell.Home;

/// <summary>The lobby's main page, with the ways into the lists other than the campaign.</summary>
public sealed class LandingPage : LobbyPage
{
    public required Image playIcon;
    public Node[] developObjects = [];

    protected override void OnFirstFrame()
    {
        foreach (var node in developObjects)
            node.SetActive(false);
        Localizing.OnLanguageChange += OnLanguageChange;
        OnLanguageChange();
    }

    /// <summary>
    /// Without this, Localizing would go on calling a destroyed page.
    /// </summary>
    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public static void OnReviewButtonClick() => LevelsList.Open(Profile.review);

    public static void OnTuningButtonClick()
    {
        if (Profile.tuning is { } tuning)
            LevelsList.Open(tuning);
    }

    public static void OnCustomButtonClick() => LevelsList.Open(Profile.custom);

    public static void OnEditorButtonClick() => LevelsList.Open(Profile.editor);

    public static void OnRunnerButtonClick()
    {
        // The list and its first level are made current before the scene loads; the list must not
        // be empty.
        Profile.currentLevelsList = Profile.runner;
        Profile.runner.MakeCurrent(Profile.runner.levels[0]);
        ScenesManager.LoadScene(SceneNames.LevelInfinite);
    }

    void OnLanguageChange()
    {
        playIcon.Sprite = Sprite.Load($"Lobby/icon_play_{Localizing.currentLanguage}");
        // The sprites of two languages may differ in size, so the image is fitted after each load.
        playIcon.SetNativeSize();
    }
}
