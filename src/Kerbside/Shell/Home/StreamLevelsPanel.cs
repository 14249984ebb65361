namespace Kerbside.Shell.Home;

/// <summary>The button to the daily levels, with the number still to be won. It stays hidden while no source delivers any.</summary>
public sealed class StreamLevelsPanel : Behaviour
{
    public required UIButton levelsButton;
    public required DailyButtonShaker levelsButtonShaker;
    public required Node countIndicator;
    public required Label counter;

    protected override void OnFirstFrame() => levelsButton.Node.SetActive(false);

    protected override void OnDestroy() => Profile.stream.OnLevelsListReloaded -= OnDailyLevelsLoaded;

    public static void OnLevelsButtonClick() => LevelsList.Open(Profile.stream);

    public void OnDailyLevelsLoaded(LevelsListProfile list)
    {
        list.OnLevelsListReloaded -= OnDailyLevelsLoaded;
        if (list.levels.Count == 0)
            return;

        levelsButton.active = true;
        var waiting = list.levels.Count - list.GetCompletedLevelsCount();
        if (waiting == 0)
            return;

        levelsButtonShaker.isActive = true;
        countIndicator.SetActive(true);
        counter.Text = waiting < 100 ? $"{waiting}" : "99+";
    }
}
