/*
 * Opens one window over another, in the lobby and after a win, and shoots the pair. Short runs
 * catch a window while it opens or closes, and longer ones show it at rest. In the lobby the
 * windows are all hidden between groups, so that each stack starts from nothing.
 */
namespace Kerbside.Tools.Pictures.Shots;

/// <summary>Windows that open over other windows, as the player meets them.</summary>
static class StackShots
{
    [Shots("Stacks")]
    static void InTheLobby(Studio studio)
    {
        using var play = Playthrough.InLobby(earlier: () => (Profile.coins, Profile.gems) = (240, 35));
        play.Click("SettingsTab");
        play.Window<SettingsWindow>();
        play.Click("Language");
        play.Run(0.1f);
        studio.Shoot("SettingsLanguageOpening");
        play.Run(1.2f);
        studio.Shoot("SettingsLanguage");
        play.Press(Key.Escape);
        // Shorter than the closing takes, so the window is caught on its way out; the run of 1
        // below lets it finish.
        play.Run(0.15f);
        studio.Shoot("SettingsLanguageClosing");
        play.Run(1);
        play.Click("SettingsWindow/Store");
        play.Run(1.2f);
        studio.Shoot("SettingsStore");
        WindowsManager.HideAllWindows(immediate: true);

        WindowsManager.ShowWindow<StoreWindow>();
        play.Run(1);
        Currency.Gems.ShowGotMessage(5);
        play.Run(1.2f);
        studio.Shoot("StoreReward");
        WindowsManager.HideAllWindows(immediate: true);

        // Made current before the preview opens, as the preview is given no level of its own.
        Profile.preset.MakeCurrent(Profile.preset.levels[60]);
        WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1);
        Wallet.OpenStore();
        play.Run(1.2f);
        studio.Shoot("PreviewStore");
    }

    [Shots("Stacks")]
    static void AfterAWin(Studio studio)
    {
        // The level at index 4 is played, so the four before it, 0 to 3, are completed first.
        var options = new LevelOptions { CampaignIndex = 4, Prepare = () => Campaigns.Complete(0, 4, 3) };
        using var play = Playthrough.OnBoard(Campaigns.Board.Drop(0, 1, DropKind.CarPart), options);
        // The car part lies at (0, 1), and the drive to (0, 2) both picks it up and wins.
        play.DriveTo(0, 2).Window<CarPartsDialog>();
        studio.Shoot("WinAndCarPart");
        play.Click("Next").Window<ConfirmDialog>();
        studio.Shoot("WinAndCarPartAndQuestion");
    }
}
