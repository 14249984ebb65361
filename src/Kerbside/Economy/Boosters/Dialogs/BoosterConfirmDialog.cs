namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>
/// Every booster is used through this dialog. It stops the game, marks what the booster acts on, and waits for a yes or for a
/// click on the target. A charge that the player lacks is bought at that moment.
/// </summary>
public sealed class BoosterConfirmDialog : SideWindow
{
    /// <summary>The side of a mark as its template makes it.</summary>
    public const float MaskSide = 512;

    const float MarkingDelay = 0.2f;
    const float WideSpread = 6, DeepSpread = 7;

    static readonly Vector3 NearOffset = new(0, -0.8f, 0), FarOffset = new(0, -1.5f, -2);
    static readonly Vector3[] TileCorners = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f)];

    public required Image image;
    public required Label message, priceLabel;
    public required Node masksContainer, yesLabelWithPrice;
    public required Template sourceMask;
    public required HideableAnchoredSidePanel gemsPanel;
    public Node? touchMask, yesLabel;

    /// <summary>Set by whoever opens the dialog.</summary>
    public BoosterProfile booster = null!;

    readonly List<(Node Mask, Vector3 WorldPt)> masks = [];

    /// <summary>The price of a charge as the dialog shows it, which is what it takes.</summary>
    int price;

    public event Action? OnYes;
    public event Action? OnNo;
    public event Action<object>? OnTargetSelected;

    static GameCamera GameCamera => Game.Current.gameCamera;

    /// <summary>Opens the dialog that the booster needs, and uses the booster if the player goes through with it.</summary>
    public static BoosterConfirmDialog Ask(BoosterProfile booster, Action onApplied)
    {
        var dialog = (BoosterConfirmDialog)WindowsManager.ShowWindow(booster.NeedTarget() ? "BoosterTargetDialog" : "BoosterConfirmDialog");
        dialog.booster = booster;
        dialog.OnYes += () => Use(null);
        dialog.OnTargetSelected += Use;
        return dialog;

        void Use(object? target)
        {
            booster.Use(target);
            Game.Current.CheckCompleteionLater(0);
            onApplied();
        }
    }

    public void OnYesButtonClick()
    {
        if (!showComplete)
            return;

        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (!EnsureCharge())
            return;

        OnYes?.Invoke();
        Close();
    }

    public void OnNoButtonClick()
    {
        if (!showComplete)
            return;

        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnNo?.Invoke();
        Close();
    }

    public void OnTouchMaskClick()
    {
        if (!shown)
            return;

        var target = new BoardPick(GameCamera.camera).Hits.Select(booster.effect.FindTarget).FirstOrDefault(found => found != null);
        if (target != null && !EnsureCharge())
            return;

        Close();
        if (target != null)
            OnTargetSelected?.Invoke(target);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, -500, 0);
    }

    protected override void OnFirstFrame()
    {
        var skin = Game.Current.skinInfo;
        image.Sprite = booster.info.GetIcon(skin);
        message.Text = booster.info.GetConfirmDialogMessage(Level.Record.info, skin);

        var isForSale = booster.numOfCharges <= 0;
        yesLabel?.SetActive(!isForSale);
        yesLabelWithPrice.SetActive(isForSale);
        priceLabel.Text = $"{price = booster.price.value}";
        if (!shown)
            return;

        if (isForSale)
            gemsPanel.Show();
        StartRoutine(MarkBoard());
    }

    // A crash can fall in the very frame that the dialog opens in, and its rewind sets time going again.
    protected override void OnFrame()
    {
        if (shown && BoostersPanel.IsTimeTaken)
            Close();
    }

    // The camera is still gliding when the marks appear.
    protected override void OnLateFrame()
    {
        foreach (var (mask, worldPt) in masks)
            mask.LocalPosition = new(WorldToContainerPoint(worldPt), 0);
    }

    protected override void ShowWindow(bool immediate)
    {
        Time.Scale = 0;
        base.ShowWindow(immediate);
    }

    protected override void HideWindow(bool immediate)
    {
        Time.Scale = 1;
        Game.instance?.gameCamera.ZoomIn();
        touchMask?.SetActive(false);
        masksContainer.SetActive(false);
        gemsPanel.Hide();
        base.HideWindow(immediate);
    }

    bool EnsureCharge()
    {
        if (booster.numOfCharges > 0)
            return true;

        if (Profile.gems < price)
        {
            Wallet.OpenStore();
            return false;
        }

        booster.BuyCharge(price);
        return true;
    }

    IEnumerable<Wait> MarkBoard()
    {
        Vector3[] places = [.. booster.effect.GetMarkedPlaces()];
        var (min, max) = Bounds.Of(places);
        var isSpreadOut = places.Length > 0 && (max.Z - min.Z >= DeepSpread || max.X - min.X >= WideSpread);
        GameCamera.ZoomOut(isSpreadOut ? FarOffset : NearOffset);
        yield return Wait.RealSeconds(MarkingDelay);
        Array.ForEach(places, AddMask);
    }

    void AddMask(Vector3 worldPt)
    {
        var mask = sourceMask.Copy().Scaled(0);
        var popIn = mask.TweenScale(GetScale(worldPt), 0.4f).Delay(masks.Count * 0.05f + 0.1f).Eased(Ease.OutBack).Unscaled();
        if (booster.NeedTarget())
            popIn.OnComplete(() => Blink(mask));
        masks.Add((mask, worldPt));
    }

    /// <summary>Makes a mark as large as a tile looks at that place.</summary>
    float GetScale(Vector3 worldPt)
    {
        var corners = Array.ConvertAll(TileCorners, corner => WorldToContainerPoint(worldPt + corner));
        return corners.Select((corner, i) => Vector2.Distance(corner, corners[(i + 1) % corners.Length])).Max() / MaskSide;
    }

    Vector2 WorldToContainerPoint(Vector3 worldPt) => masksContainer.Rect.FromScreen(GameCamera.camera.WorldToScreen(worldPt).AsVector2());

    static void Blink(Node mask)
    {
        var scale = mask.LocalScale;
        mask.TweenScale(scale * Squash.DownScale, 0.4f).Delay(0.5f).Eased(Ease.OutCubic).Unscaled()
            .OnComplete(() => mask.TweenScale(scale, 1.2f).Eased(Ease.OutElastic).Unscaled().OnComplete(() => Blink(mask)));
    }
}
