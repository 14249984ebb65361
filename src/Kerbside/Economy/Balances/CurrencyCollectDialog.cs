/*
 * Shows the icon, title and message of one currency in a side window that closes with its button.
 * The currency must be set before the first frame, which reads it once to choose the icon and
 * build the string-table keys.
 */
namespace Kerbside.Economy.Balances;

/// <summary>Tells the player what coins or gems are for, the first time that any are collected.</summary>
public sealed class CurrencyCollectDialog : SideWindow
{
    public required Node coinsIcon, gemsIcon;
    public required Label title, message;
    public Currency currency;

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, 800, 0);
    }

    protected override void OnFirstFrame()
    {
        coinsIcon.SetActive(currency == Currency.Coins);
        gemsIcon.SetActive(currency == Currency.Gems);
        (title.Text, message.Text) = (Strings.Get(TitleKey(currency)), Strings.Get(MessageKey(currency)));
    }

    /// <summary>
    /// Coins gives "LevelCompleteWindow_CurrencyTitle_Coins", so renaming a Currency member also
    /// changes the key looked up.
    /// </summary>
    public static string TitleKey(Currency currency) => $"LevelCompleteWindow_CurrencyTitle_{currency}";

    public static string MessageKey(Currency currency) => $"LevelCompleteWindow_CurrencyMessage_{currency}";

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }
}
