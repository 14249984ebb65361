/*
 * Fills one booster row and passes a tap on to its window. boosterProfile must be set before the
 * first frame, when the row subscribes to booster and language changes and calls both handlers
 * once to draw itself. OnDestroy drops both static subscriptions, which would otherwise keep
 * calling a destroyed row.
 */
namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>A row of the select window: what a booster does, and its charges or the sign for a video.</summary>
public sealed class BoosterSelectWindowItem : Behaviour
{
    public required Image icon;
    public required Label description, countMark;
    public required Node countIndicator, adIndicator;

    /// <summary>Set by the window.</summary>
    public BoosterProfile boosterProfile = null!;

    public event Action<BoosterSelectWindowItem>? OnSelect;

    public bool isAvailable => boosterProfile.IsAvailable();

    public void OnClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnSelect?.Invoke(this);
    }

    protected override void OnFirstFrame()
    {
        icon.Sprite = boosterProfile.info.GetIcon(Game.Current.skinInfo);
        Profile.OnBoostersChange += UpdateCount;
        Localizing.OnLanguageChange += OnLanguageChange;
        UpdateCount(boosterProfile);
        OnLanguageChange();
    }

    protected override void OnDestroy()
    {
        Profile.OnBoostersChange -= UpdateCount;
        Localizing.OnLanguageChange -= OnLanguageChange;
    }

    /// <summary>
    /// The booster passed in is ignored and the row's own is read again, so a change to another
    /// booster just redraws the same values.
    /// </summary>
    void UpdateCount(BoosterProfile changed)
    {
        adIndicator.SetActive(boosterProfile.numOfCharges <= 0);
        countIndicator.SetActive(boosterProfile.numOfCharges > 0);
        countMark.Text = $"{boosterProfile.numOfCharges}";
    }

    void OnLanguageChange() => description.Text = boosterProfile.info.GetSelectWindowDescription(Level.Record.info, Game.Current.skinInfo);
}
