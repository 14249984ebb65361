namespace Kerbside.Shell.LevelButtons;

/// <summary>A completed level, with its stars.</summary>
public sealed class LevelStarsButton : LevelButton
{
    public Node? fullContent, partialContent, columnIcon;
    public Label? fullLabel;

    /// <summary>The three-star threshold's, the two-star threshold's, and the one for completing the level.</summary>
    public required Node[] stars, starShadows;

    protected override void OnFirstFrame()
    {
        fullLabel?.Text = label.Text;
        fullContent?.SetActive(false);
        partialContent?.SetActive(true);

        // Outside the campaign only the board knows the thresholds.
        if (level is { idInfo: null, info.tiles: [] })
            Profile.currentLevelsList.TryLoadLevelInfo(level.id);
        var thresholds = level?.idInfo?.tiles ?? level?.info.stars ?? [];
        foreach (var (i, shadow) in starShadows.Index())
        {
            var isMissed = i < thresholds.Length && level?.tilesCount > thresholds[i];
            stars[i].SetActive(!isMissed);
            shadow.SetActive(isMissed);
        }
    }
}
