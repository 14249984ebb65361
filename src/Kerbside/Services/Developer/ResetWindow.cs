/*
 * Works out the current level and episode afresh from the profile at each use, then applies one of
 * a few shared helpers to them. Reset, Lock, Choose and Pass change the profile and then reload a
 * scene, so that it shows the new state. Levels are passed as sequences, so a single level, an
 * episode and a whole list take the same path. The captions are filled only once, at the first
 * frame.
 */
namespace Kerbside.Services.Developer;

/// <summary>Takes a tester's progress back, or forward, by a level, an episode or a car. Nothing here asks twice.</summary>
public sealed class ResetWindow : PartsWindow
{
    /// <summary>The first two episodes are always open.</summary>
    const int FirstLockedEpisode = 2;

    public required Label levelsListCaption, episodeCaption, levelCaption, selectedCarCaption;

    static LevelsListProfile List => Profile.currentLevelsList;
    /// <summary>
    /// One level or none, so the helpers simply do nothing to a level when none is chosen.
    /// </summary>
    static IEnumerable<LevelProfile> CurrentLevel => Profile.currentLevel is { } level ? [level] : [];
    /// <summary>
    /// Counted from zero; -1 means no current level or one outside the list.
    /// </summary>
    static int Position => Profile.currentLevel is { } level ? List.levels.IndexOf(level) : -1;
    static bool HasEpisodes => List == Profile.preset || List == Profile.tuning;

    /// <summary>
    /// Counted from zero. Preset and tuning lists take the page from the preset profile; other
    /// lists are cut into even pages, where a position equal to levelsPerPage gives 1. A position
    /// of -1 is raised to 0.
    /// </summary>
    static int Episode => HasEpisodes && Profile.currentLevel is { } level
        ? Profile.preset.GetLevelPage(level)
        : Math.Max(0, Position) / LevelsListProfile.levelsPerPage;

    /// <summary>
    /// Where there are episodes, a level belongs by its id and not by its position. An episode
    /// index out of range yields no levels.
    /// </summary>
    static IEnumerable<LevelProfile> EpisodeLevels => HasEpisodes
        ? List.levels.Where(level => Profile.presetEpisodes.ElementAtOrDefault(Episode)?.ContainsLevelId(level.id) == true)
        : List.levels.Skip(Episode * LevelsListProfile.levelsPerPage).Take(LevelsListProfile.levelsPerPage);

    public static void OnResetLevelClick() => Reset(CurrentLevel);

    public static void OnResetEpisodeClick() => Reset(EpisodeLevels);

    public static void OnResetAllLevelsClick() => Reset(List.levels);

    public static void OnLockEpisodeClick()
    {
        if (Game.IsCampaign && Episode >= FirstLockedEpisode)
            Lock([Profile.presetEpisodes[Episode]]);
    }

    public static void OnLockAllEpisodesClick() => Lock(Profile.presetEpisodes.Skip(FirstLockedEpisode));

    public static void OnResetSelectedCarClick()
    {
        Profile.GetCar(Profile.selectedCarId)?.Clear();
        // Asked after the clearing, so the choice rests on the cars as they now are. The first car
        // stands in when none is selected.
        Choose(Profile.GetSelectedCars().FirstOrDefault() ?? Profile.cars[0]);
    }

    public static void OnResetAllCarsClick()
    {
        Profile.cars.ForEach(car => car.Clear());
        Choose(Profile.cars[0]);
    }

    public void OnPassLevelClick() => Pass(CurrentLevel);

    public void OnPassEpisodeClick() => Pass(EpisodeLevels);

    /// <summary>Leaves the last part to be found in play.</summary>
    public static void OnCollectCarPartsClick()
    {
        if (!Game.IsCampaign || Profile.GetCarByPresetEpisode(Episode) is not { } car)
            return;

        // The count is checked again before each level, so the loop ends as soon as the car is one
        // part short.
        foreach (var level in EpisodeLevels.TakeWhile(_ => car.partsCount < CarProfile.PartsToUnlock - 1))
        {
            // Skips levels whose part the car already has and levels that hold no car part.
            if (!car.ContainsPart(level.id)
                && List.TryLoadLevelInfo(level.id)?.info.drops.Exists(drop => drop.kind == DropKind.CarPart) == true)
                car.AddPart(level.id);
        }
    }

    protected override void OnFirstFrame()
    {
        (LevelsListProfile? List, string Name)[] names =
            [(Profile.preset, "Preset"), (Profile.tuning, "Tuning"), (Profile.review, "Review"), (Profile.stream, "Daily"),
                (Profile.editor, "Editor")];
        // When no entry matches, Find returns an empty tuple with a null name, and the caption
        // keeps its text.
        levelsListCaption.Text = Array.Find(names, entry => entry.List == List).Name ?? levelsListCaption.Text;
        episodeCaption.Text = $"{Episode + 1}";
        // Shown from one, so 0 means that no level of this list is current.
        levelCaption.Text = $"{Position + 1}(id:{Profile.currentLevel?.id})";
        selectedCarCaption.Text = $"(id:{Profile.selectedCarId})";
    }

    /// <summary>
    /// The list is saved once, after all levels are cleared, and before the scene loads. From
    /// anywhere but the levels list this leads to the lobby.
    /// </summary>
    static void Reset(IEnumerable<LevelProfile> levels)
    {
        foreach (var level in levels)
            level.Clear();
        List.Save();
        ScenesManager.LoadScene(ScenesManager.currentScene == SceneNames.LevelsList ? SceneNames.LevelsList : SceneNames.Lobby);
    }

    static void Lock(IEnumerable<EpisodeProfile> episodes)
    {
        foreach (var episode in episodes)
        {
            episode.Clear();
            episode.Save();
        }
        Cheats.ReloadIfOpen(SceneNames.LevelsList);
    }

    static void Choose(CarProfile car)
    {
        (Profile.selectedCarId, car.selected) = (car.details.id, true);
        Profile.Save();
        Cheats.ReloadIfOpen(SceneNames.Lobby);
    }

    /// <summary>
    /// Completes each level with the first star threshold as its tile count: thresholds of 12, 9
    /// and 6 give 12. Levels that fail to load, or whose first threshold is missing or zero, stay
    /// as they are. With a game running, it is told of the completion and the tool windows close.
    /// </summary>
    void Pass(IEnumerable<LevelProfile> levels)
    {
        // The copy fixes the selection before any level changes, since the sequence is evaluated
        // lazily from the profile.
        foreach (var level in levels.ToList())
        {
            if (List.TryLoadLevelInfo(level.id)?.info.stars is [> 0 and var threeStars, ..])
                (level.tilesCount, level.state) = (threeStars, LevelState.Completed);
        }

        Cheats.ReloadIfOpen(SceneNames.LevelsList);
        if (Game.instance is not { } game)
            return;

        game.RaiseComplete();
        Close();
        WindowsManager.GetOpenedWindow(nameof(DebugSettingsWindow))?.Close();
        WindowsManager.GetOpenedWindow(nameof(SettingsWindow))?.Close();
    }
}
