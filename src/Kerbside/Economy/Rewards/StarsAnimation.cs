namespace Kerbside.Economy.Rewards;

/// <summary>Pays a coin for each star that the level has not had before, and flies it from the star into the balance.</summary>
public sealed class StarsAnimation : Behaviour
{
    const int CompletionSlot = 2;
    const float Beat = 0.4f;

    /// <summary>The level's best result before this run, or 0. The level screen sets them as the level is won.</summary>
    public static int previousTilesCount;
    public static bool previousCompleted;

    /// <summary>The three-star threshold's, the two-star threshold's, and the one for completing the level.</summary>
    public required Image[] stars;

    /// <summary>What each star asked for, shown in debug mode.</summary>
    public required Label[] labels;
    public required RewardPanel rewardPanel;
    public required HideableAnchoredSidePanel coinsIndicatorPanel;

    bool[] addCoin = [false, false, false];
    int[] limits = [];
    int tilesCount, coinsToShow, shownCoins;
    bool keepsPickups;

    /// <summary>Not raised once the reward has been forced.</summary>
    public event Action? OnAnimationComplete;

    protected override void OnCreate()
    {
        // The win has worked out the coins, and promised them where its list keeps its rewards.
        if (Level.instance?.winResult is not { } result)
            return;

        (tilesCount, limits, addCoin) = (result.tilesCount, result.level.info.stars, result.starCoins);
        (coinsToShow, keepsPickups) = (result.starCoinsCount, result.isKept);
    }

    protected override void OnFirstFrame() => StartRoutine(ShowAnimation());

    protected override void OnAppQuit() => ForceRewarding();

    public void ForceRewarding()
    {
        StopAllRoutines();
        if (keepsPickups)
            Pay(coinsToShow - shownCoins);
    }

    /// <summary>Which of the star's slots pay a coin: each threshold reached for the first time, and a first completion.</summary>
    public static bool[] CoinsOf(int tilesCount, int[] limits) =>
        [.. limits.Select(limit => tilesCount <= limit && (previousTilesCount < 1 || previousTilesCount > limit)), !previousCompleted];

    IEnumerable<Wait> ShowAnimation()
    {
        foreach (var label in labels)
        {
            label.Text = "";
            label.Node.SetActive(Profile.isDebugMode);
        }
        yield return Wait.Seconds(0.5f);
        yield return Profile.isDebugMode ? Wait.For(CountTiles()) : Wait.Seconds(1);
        yield return Wait.For(RateApp.AskForRateRoutine());

        if (coinsToShow > 0)
            yield return Wait.For(CountCoins());
        OnAnimationComplete?.Invoke();
    }

    IEnumerable<Wait> CountTiles()
    {
        for (var driven = 1; driven <= tilesCount; driven++)
        {
            labels[CompletionSlot].Text = string.Format(Strings.Get("LevelCompleteWindow_StarLabel"), driven);
            foreach (var (slot, limit) in limits.Index())
            {
                if (driven != limit + 1)
                    continue;

                stars[slot].TweenAlpha(0.3f, 0.5f);
                labels[slot].Text = string.Format(Strings.Get("LevelCompleteWindow_NeedsStarLabel"), limit);
            }
            yield return Wait.Seconds(Math.Min(0.1f, 1.5f / tilesCount));
        }
    }

    IEnumerable<Wait> CountCoins()
    {
        coinsIndicatorPanel.Show();
        yield return Wait.Seconds(0.6f);

        for (int slot = CompletionSlot, flights = 0; slot >= 0; slot--)
        {
            if (addCoin[slot])
                rewardPanel.ShowCoinWithFlash(stars[slot].Node.Position, Beat * flights++);
        }
        yield return Wait.Seconds(1);

        while (shownCoins < coinsToShow)
        {
            Pay(1);
            yield return Wait.Seconds(Beat);
        }
        yield return Wait.Seconds(0.2f);
        coinsIndicatorPanel.Hide();
    }

    void Pay(int amount)
    {
        shownCoins += amount;
        if (keepsPickups)
            OwedRewards.Pay(Currency.Coins, amount);
        else
            Profile.coins += amount;
    }
}
