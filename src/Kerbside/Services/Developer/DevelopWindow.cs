namespace Kerbside.Services.Developer;

/// <summary>Odds and ends for those who make the game. The button that opens it never shows in play.</summary>
public sealed class DevelopWindow : CenterWindow
{
    public required Toggle findNearestCellsOnToggle, findNearestCellsOffToggle;

    public static void OnLevelJsonClick()
    {
        if (Profile.currentLevel is { } level && Profile.currentLevelsList.TryLoadLevelInfo(level.id) is { } loaded)
            Log.Info(loaded.info.GetJSON(includeSkin: true, includeStars: true));
    }

    public void OnUploadLevelClick()
    {
        Cheats.OpenUpload();
        Close();
    }

    protected override void OnFirstFrame()
    {
        SetFindNearestCells(DevelopSettings.findNearesCellsInLevelEditor);
        findNearestCellsOnToggle.OnValueChange += SetFindNearestCells;
        findNearestCellsOffToggle.OnValueChange += isOff => SetFindNearestCells(!isOff);
    }

    void SetFindNearestCells(bool isOn)
    {
        DevelopSettings.findNearesCellsInLevelEditor = isOn;
        (findNearestCellsOnToggle.IsOn, findNearestCellsOffToggle.IsOn) = (isOn, !isOn);
    }
}

/// <summary>Marks a node that is only for developers: it hides itself.</summary>
public sealed class DevelopmentObject : Behaviour
{
    protected override void OnCreate() => Node.SetActive(false);
}

/// <summary>The way into <see cref="DevelopWindow"/>. It removes itself at its first frame.</summary>
public sealed class DevelopButton : Behaviour
{
    public static void OnClick() => WindowsManager.ShowWindow<DevelopWindow>();

    protected override void OnFirstFrame() => Node.Destroy();
}
