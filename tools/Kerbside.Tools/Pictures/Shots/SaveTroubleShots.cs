/*
 * Pictures the dialogs about saves that fail, in each available language. A store in memory is
 * made to refuse saves, and a change of coins sets off each failing save; two other dialogs are
 * called up directly. Each round must end with one good save, or the next would not show its
 * message.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class SaveTroubleShots
{
    // In every language, as the texts that fill them are long and hold the player's folder.
    [Shots("SaveTrouble", Fills = ["Windows/SaveTroubleDialog", "Windows/DamagedStoreDialog"])]
    static void SaveTrouble(Studio studio)
    {
        var store = new MemoryStore();
        using var play = Playthrough.InLobby(new() { Store = store, ExpectedErrors = ["could not be saved"] });
        // Filled only once the lobby is up, so that its own start meets a working store.
        store.IsFull = true;
        foreach (var language in Localizing.availableLanguages.ToList())
        {
            Localizing.currentLanguage = language;
            Profile.coins++;
            Shoot($"Message-{language}", play.Window<MessageDialog>());

            store.Refusal = StoreFault.TakenByAnotherCopy;
            Profile.coins++;
            Shoot($"Taken-{language}", play.Window<ConfirmDialog>());
            // Puts the refusal back for the next language, whose first picture is of a full disk.
            store.Refusal = StoreFault.DiskFull;

            Kerbside.Shell.SaveTrouble.OfferToPlayOn(StoreFault.ReadOnly);
            Shoot($"Offer-{language}", play.Window<ConfirmDialog>());

            Kerbside.Shell.SaveTrouble.OfferToStartOver(Path.Combine(Platform.PlayerFolder, "preferences.db.damaged1"), () => { });
            Shoot($"Damaged-{language}", play.Window<ConfirmDialog>());

            // A save that succeeds lets the next failure be told again.
            store.IsFull = false;
            play.Run(3);
            store.IsFull = true;
        }

        // The window is found before this is called, so no picture is taken until the dialog is
        // there. Hiding it at once keeps it out of the next one.
        void Shoot(string name, Window window)
        {
            studio.Shoot(name);
            WindowsManager.HideWindow(window, immediate: true);
        }
    }
}
