namespace Kerbside.Shell.Windows.LevelFlow;

/// <summary>Waits for the board of a stream level, on behalf of the window on whose node it sits.</summary>
public sealed class StreamLevelFetch : Behaviour
{
    Action<LevelProfile>? onLoaded;
    Action? onFailed;

    public bool IsWaiting => onLoaded != null;

    public static StreamLevelFetch Of(Window window) => window.Node.Find<StreamLevelFetch>() ?? window.Node.Add(new StreamLevelFetch());

    protected override void OnDestroy() => Detach();

    /// <summary>Replaces an earlier request. A failure has been explained to the player when <paramref name="failed"/> is called.</summary>
    public void Request(LevelProfile level, Action<LevelProfile> loaded, Action failed)
    {
        Detach();
        (onLoaded, onFailed) = (loaded, failed);
        Profile.stream.OnLevelInfoLoaded += OnStreamLevelLoaded;
        Profile.stream.OnLevelInfoLoadError += OnStreamLevelFailed;
        Profile.stream.LoadLevelInfo(level.id);
    }

    void OnStreamLevelLoaded(LevelProfile? level)
    {
        if (level == null)
            return;

        var loaded = onLoaded;
        Detach();
        loaded?.Invoke(level);
    }

    void OnStreamLevelFailed(LevelLoadingError error)
    {
        var failed = onFailed;
        Detach();
        if (error == LevelLoadingError.VersionHigher)
            WindowsManager.ShowWindow<UpdateDialog>(WindowLayer.Dialog).message.Text = Strings.Get("UpdateDialog_LevelMessage");
        else
            WindowsManager.ShowMessage(MessageDialog.Kind.Error, Strings.Get("LevelPreviewWindow_LevelLoadError"));
        failed?.Invoke();
    }

    void Detach()
    {
        (onLoaded, onFailed) = (null, null);
        Profile.stream.OnLevelInfoLoaded -= OnStreamLevelLoaded;
        Profile.stream.OnLevelInfoLoadError -= OnStreamLevelFailed;
    }
}
