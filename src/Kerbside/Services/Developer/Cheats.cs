/*
 * Changes the player's profile or opens a tool for whichever window asks, and reloads a scene only
 * if it is the current one.
 */
namespace Kerbside.Services.Developer;

/// <summary>What more than one of the tool windows can do.</summary>
public static class Cheats
{
    public static void UnlockCars() => Profile.cars.ForEach(car => car.state = CarState.Unlocked);

    public static void UnlockEpisodes()
    {
        Profile.presetEpisodes.ForEach(episode => episode.purchased = true);
        if (Game.IsCampaign)
            ReloadIfOpen(SceneNames.LevelsList);
    }

    public static void OpenUpload() => UploadStreamLevelWindow.ShowForToday();

    /// <summary>
    /// In any other scene this does nothing, so callers need not check first.
    /// </summary>
    public static void ReloadIfOpen(string scene)
    {
        if (ScenesManager.currentScene == scene)
            ScenesManager.LoadScene(scene);
    }
}
