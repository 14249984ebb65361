namespace Kerbside.Economy.Boosters;

/// <summary>A row of boosters that shows those which are on offer, and scrolls when they do not fit.</summary>
public abstract class BoosterStrip<T> : Behaviour where T : BoosterItem
{
    const float ScrollBackSeconds = 0.2f;

    public required Template<T> sourceItem;
    public required ScrollView scrollRect;

    public readonly List<T> items = [];

    /// <summary>How many are on offer.</summary>
    public int itemsCount { get; private set; }

    /// <summary>The campaign keeps its boosters back until the player knows the game.</summary>
    protected static bool IsFarEnoughInCampaign(LevelProfile level) =>
        (Game.IsCampaign ? Profile.preset.levels.IndexOf(level) : -1) >= Profile.boostersMinLevel;

    public abstract void OnItemSelect(T item);

    protected void AddItems(IEnumerable<BoosterProfile> boosters)
    {
        foreach (var booster in boosters)
        {
            var item = sourceItem.Copy();
            (item.Node.Name, item.booster) = ($"Item ({booster.info.id})", booster);
            item.OnSelect += () => OnItemSelect(item);
            items.Add(item);
        }
    }

    protected void Offer(Func<BoosterProfile, bool> isOffered)
    {
        foreach (var item in items)
        {
            item.SetVisible(isOffered(item.booster));
            if (item.isVisible)
                item.UpdateIcon();
        }
        itemsCount = items.Count(item => item.isVisible);
    }

    protected void FitInto(int places)
    {
        scrollRect.Enabled = itemsCount > places;
        scrollRect.TweenHorizontalPosition(0, ScrollBackSeconds).Eased(Ease.OutCubic).Unscaled();
    }
}
