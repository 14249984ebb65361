/*
 * Fills the list with one item per achievement and keeps each item in step with its profile. The
 * page copies the template and assigns the profile at once, because the item reads it on its first
 * frame. From then on completion and reward events redraw the state, and a language change
 * rewrites the texts.
 */
namespace Kerbside.Economy.Achievements;

/// <summary>The lobby's list of achievements.</summary>
public sealed class AchievementsPage : LobbyPage
{
    public required Template<AchievementsPageItem> itemPrefab;

    protected override void OnFirstFrame()
    {
        foreach (var achievement in AchievementsManager.achievements)
            itemPrefab.Copy().profile = achievement;
    }
}

/// <summary>One achievement: what it asks, how far the player is, and its reward.</summary>
public sealed class AchievementsPageItem : Behaviour
{
    public required Image icon, progressMeter;
    public required Label title, description, progressLabel, rewardLabel;
    public required Node checkMark, coinIcon, gemIcon, rewardTakeButton, rewardTakenObj;

    /// <summary>Set before the first frame.</summary>
    public AchievementProfile profile = null!;

    public void OnTakeButtonClick() => profile.TakeReward();

    protected override void OnFirstFrame()
    {
        icon.Sprite = profile.info.FindIcon() ?? icon.Sprite;
        profile.OnComplete += Refresh;
        profile.OnReward += Refresh;
        Localizing.OnLanguageChange += Describe;
        Describe();
        Refresh(profile);
    }

    /// <summary>
    /// The profiles and the language event outlive the page, so handlers left behind would be
    /// called on a destroyed item.
    /// </summary>
    protected override void OnDestroy()
    {
        profile?.OnComplete -= Refresh;
        profile?.OnReward -= Refresh;
        Localizing.OnLanguageChange -= Describe;
    }

    /// <summary>
    /// With a count of 50, a description "Crash {0} cars" becomes "Crash 50 cars".
    /// </summary>
    void Describe() => (title.Text, description.Text) = (profile.name,
        $"{profile.description}".Replace("{0}", $"{profile.info.condition.count}"));

    /// <summary>
    /// A counter at 3 of 10 shows "3/10" and a meter of 0.3. Once complete, the label is hidden and
    /// the meter is full. A condition without a counter goes straight from 0 to 1, and its count of
    /// -1 stays out of sight because the label is off. The take button and the taken mark both need
    /// completion, and isRewardReceived picks between them.
    /// </summary>
    void Refresh(AchievementProfile achievement)
    {
        var (condition, required, reward) = (achievement.condition, achievement.info.condition.count, achievement.info.reward);
        var isComplete = condition.GetCompleted();
        var isCounting = condition.UseCounter() && !isComplete;

        checkMark.SetActive(isComplete);
        progressLabel.Node.SetActive(isCounting);
        progressLabel.Text = $"{condition.EventsCount()}/{required}";
        progressMeter.FillAmount = isCounting ? (float)condition.EventsCount() / required : isComplete ? 1 : 0;

        rewardLabel.Text = $"{reward.value}";
        coinIcon.SetActive(reward.currency == PriceCurrency.Coins);
        gemIcon.SetActive(reward.currency == PriceCurrency.Gems);
        rewardTakeButton.SetActive(isComplete && !achievement.isRewardReceived);
        rewardTakenObj.SetActive(isComplete && achievement.isRewardReceived);
    }
}
