/*
 * Pictures the lobby with its tabs and dialogs, and the list of levels with its episodes. Each
 * method enters the lobby with a profile of its own making, then clicks its way on and shoots
 * after a pause long enough for the screen to change. Profile values are set before the window or
 * scene that shows them is opened. Windows are closed between shots where they would cover what is
 * clicked next.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class MenuShots
{
    [Shots("Menus", Fills = ["Windows/CarConfirmDialog", "Windows/CarBuyDialog"])]
    static void InTheLobby(Studio studio)
    {
        using var play = Playthrough.InLobby(earlier: () => (Profile.coins, Profile.gems) = (240, 35));
        Shoot("Lobby");
        Shoot("Store", "StoreTab");
        Shoot("Cars", "CarsTab");
        Shoot("CarsLocked", "NextCar");
        Shoot("Settings", "SettingsTab");
        play.Click("Sound").Click("Music");
        Shoot("SettingsSilenced");
        // The second pair of clicks turns both back, so the silenced state doesn't reach the later
        // pictures.
        play.Click("Sound").Click("Music");
        Shoot("Languages", "Language");
        CloseWindows();

        // The flags are set while the settings are closed, so that the window opens with them on.
        Profile.isDebugMode = Profile.isAdminMode = true;
        Shoot("SettingsOfDevelopers", "SettingsTab");
        CloseWindows();
        WindowsManager.ShowWindow<CarConfirmDialog>().car = Profile.cars[3];
        Shoot("CarCollected");
        CloseWindows();
        // The car is given after the window is shown but before Shoot runs any time, so the
        // picture has it.
        WindowsManager.ShowWindow<CarBuyDialog>().car = Profile.cars[1];
        Shoot("CarForSale");

        // Hides without the closing animation, then steps the play once before the next window is
        // opened.
        void CloseWindows()
        {
            WindowsManager.HideAllWindows(immediate: true);
            play.Step();
        }

        // Without a click it shoots what is already open, as after ShowWindow.
        void Shoot(string name, string? click = null)
        {
            if (click != null)
                play.Click(click);
            play.Run(1.2f);
            studio.Shoot(name);
        }
    }

    /// <summary>An episode at the most that the remote settings may ask for it, which its button shows whole.</summary>
    [Shots("Menus")]
    static void AnEpisodeAtTheHighestPrice(Studio studio)
    {
        using var play = Playthrough.InLobby();
        Profile.episodeUnlockPrice = FirebaseRemoteConfigWrapper.BoundsOf("episode_unlock_price").Most;
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        play.Click("PageButton (2)").Run(1.5f);
        studio.Shoot("EpisodeAtHighestPrice");
    }

    [Shots("Menus")]
    static void OnTheLevelsList(Studio studio)
    {
        using var play = Playthrough.InLobby(earlier: () =>
        {
            // The calls run on from each other: 20 levels from 0 with three stars, 4 from 20 with
            // two, 2 from 24 with one. The last starts apart, at 100.
            Campaigns.Complete(0, 20, stars: 3);
            Campaigns.Complete(20, 4, stars: 2);
            Campaigns.Complete(24, 2, stars: 1);
            Campaigns.Complete(100, 16, stars: 3);
            Profile.presetEpisodes[3].purchased = Profile.presetEpisodes[5].purchased = true;
        });
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        for (var page = 0; page < Profile.presetEpisodes.Count; page++)
        {
            play.Click($"PageButton ({page})").Run(1.5f);
            // Buttons count from 0 and pictures from 1, so "PageButton (0)" gives "Episode1".
            studio.Shoot($"Episode{page + 1}");
        }

        var list = play.FindAll<LevelsList>()[0];
        list.SetToPage(2);
        list.PrepareUnlock(2);
        list.ShowUnlock(2);
        play.Run(1.8f);
        studio.Shoot("Unlocking");

        foreach (var (name, levels) in new[] { ("MyLevels", Profile.editor), ("Received", Profile.custom) })
        {
            LevelsList.Open(levels);
            play.Run(3);
            studio.Shoot(name);
        }
    }
}
