/*
 * Pictures the windows meant for developers, and the achievements with their pop-up. The windows
 * are opened by type name, which also names the picture.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class ToolShots
{
    [Shots("Tools", Fills = ["Windows/ConsoleWindow"])]
    static void Windows(Studio studio)
    {
        using var play = Playthrough.InLobby();
        Profile.isDebugMode = true;
        ConsoleButtonActions.CheckDropsCountForPresetEpisodes();
        foreach (var type in (string[])["DebugSettingsWindow", "AdminSettingsWindow", "ResetWindow", "DevelopWindow", "ConsoleWindow"])
        {
            var window = WindowsManager.ShowWindow(type);
            play.Run(1);
            studio.Shoot(type);
            // Closed before the next is shown, so that they don't pile up.
            window.Close();
        }
    }

    [Shots("Menus", Fills = ["Windows/AchievementPopUp"])]
    static void Achievements(Studio studio)
    {
        // Put into the store before the lobby starts, so that the game reads it as saved progress.
        const string Progress =
            """{achs:[{id:"FirstParking",con:{ec:10},rw:1},{id:"Valet",con:{ec:60}},{id:"FenderBender",con:{ec:10}}]}""";

        using var play = Playthrough.InLobby(new() { Store = new MemoryStore { Values = { ["Achievements.Info"] = Progress } } });
        play.Click("AwardsTab").Run(1.5f);
        studio.Shoot("Achievements");

        // The pop-up is taken from this queue, so something must be in it before the call below.
        AchievementsManager.showingQueue.Enqueue(AchievementsManager.achievements[^1]);
        AchievementsManager.TryShowCompletePopup();
        play.Run(1.5f);
        studio.Shoot("AchievementPopUp");
    }
}
