namespace Kerbside.Economy.Boosters;

/// <summary>
/// The boosters to take into a level, on the windows that start one. Choosing one without a charge buys a charge, and until
/// <see cref="ApplyPurchases"/> every way of not taking it gives the gems back.
/// </summary>
public sealed class BoostersList : BoosterStrip<BoostersListItem>
{
    const int Places = 3;
    const float FoldSeconds = 0.3f;

    /// <summary>Of the whole list, which takes no room on its window while nothing is on offer.</summary>
    public required LayoutElement layoutElement;

    readonly List<BoostersListItem> storedSelectedItems = [];
    Vector2 fullSize;
    Tween? foldTween;

    /// <summary>The player has changed the choice.</summary>
    public event Action? OnChanged;

    /// <summary>Something on offer would cost gems, or just has.</summary>
    public bool InvolvesGems => items.Exists(item => item.isVisible && (item.booster.numOfCharges <= 0 || item.refundableGems != null));

    List<BoostersListItem> SelectedItems => items.FindAll(item => item.isSelected);

    public void ShowBoosters(LevelProfile level, bool immediate = true)
    {
        Offer(booster => IsFarEnoughInCampaign(level) && booster.IsPermittedOn(level));
        FitInto(Places);

        var isEmpty = itemsCount == 0;
        var size = fullSize with { Y = isEmpty ? 0 : fullSize.Y };
        foldTween?.Kill();
        Node.SetActive(!isEmpty || (!immediate && Node.IsActiveSelf));
        if (immediate)
        {
            layoutElement.PreferredSize = size;
            return;
        }

        foldTween = layoutElement.TweenPreferredSize(size, FoldSeconds).Eased(Ease.OutCubic).Unscaled()
            .OnComplete(() => Node.SetActive(!isEmpty));
    }

    public override void OnItemSelect(BoostersListItem item)
    {
        var booster = item.booster;
        if (item.isSelected)
            Unselect(item);
        else if (booster.numOfCharges <= 0 && Profile.gems < item.price)
            Wallet.OpenStore();
        else
            Select(item);

        SoundManager.PlaySoundFX(item.isSelected ? SoundFX.Arcade_BoosterPeek : SoundFX.ButtonTap);
        OnChanged?.Invoke();
    }

    /// <summary>Whether the player's clicks reach the boosters. Those of a level on its way out must buy nothing.</summary>
    public void SetInteractable(bool state) => (Node.Find<CanvasGroup>() ?? Node.Add(new CanvasGroup())).IsInteractable = state;

    public void UnselectAll() => SelectedItems.ForEach(Unselect);

    public void ApplyPurchases() => items.ForEach(item => item.refundableGems = null);

    /// <summary>Has the level that is loaded next apply the chosen boosters.</summary>
    public void HandToLevel()
    {
        Game.initBoosters.Clear();
        Game.initBoosters.AddRange(SelectedItems.Select(item => item.booster));
    }

    protected override void OnCreate()
    {
        fullSize = layoutElement.PreferredSize;
        AddItems(Profile.boosters.Where(booster => !booster.NeedTarget()));
    }

    // A game in the background may never come back, so what is stored meanwhile holds no open purchase.
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            storedSelectedItems.AddRange(SelectedItems);
            UnselectAll();
        }
        else
        {
            storedSelectedItems.ForEach(Select);
            storedSelectedItems.Clear();
        }
    }

    protected override void OnAppQuit() => items.ForEach(CancelPayment);

    static void Select(BoostersListItem item)
    {
        if (item.booster.numOfCharges <= 0)
        {
            item.refundableGems = item.price;
            item.booster.BuyCharge(item.price);
        }
        item.SetSelected(true);
    }

    static void Unselect(BoostersListItem item)
    {
        item.SetSelected(false);
        CancelPayment(item);
    }

    static void CancelPayment(BoostersListItem item)
    {
        if (item.refundableGems is not { } gems)
            return;

        item.refundableGems = null;
        item.booster.numOfCharges--;
        Profile.gems += gems;
    }
}
