/*
 * Plays the return from a won level as a routine. BeginSequence prepares the bar and the marker,
 * then Show turns to the won level's page, flies the new stars into the bar, opens the next
 * episode if it is no longer locked, and moves the marker if the player continues. The touch mask
 * is active meanwhile, and Show ends by restoring the time scale that clicks may have raised.
 */
namespace Kerbside.Economy.Episodes;

// What the player sees on coming back from a won level.
public sealed partial class StarsProgress
{
    /// <summary>Every click during the sequence doubles its speed.</summary>
    public static void OnTouchMaskClick() => Time.Scale *= 2;

    void BeginSequence(LevelProfile won)
    {
        episodeIndex = Profile.preset.GetLevelPage(won);
        // The profile already counts the win, so the gain is taken off first. If a level went from
        // 1 star to 3 and the episode now has 20, the bar starts at 18 and each landing star adds
        // one.
        if (episodeIndex > 0 && showStarsProgress)
            ShowCount(Profile.GetPresetEpisodeStarsCount(episodeIndex) - (won.starsCount - prevStarsCount));
        else if (episodeIndex > 0 && Profile.IsPresetEpisodeLocked(episodeIndex))
            ShowCount(Profile.GetPresetEpisodeStarsCount(episodeIndex));
        else
            SetContainerShown(false, immediate: true);

        if (episodeIndex <= 0 && showStarsProgress)
        {
            Select(Profile.currentLevel, attach: true);
            return;
        }

        touchMask.SetActive(true);
        StartRoutine(Show(won));
        // When the player continues, the marker is placed on the won level but not attached, as
        // MoveMarkerTo will carry it to the next button and attach it there.
        Select(continuePlaying ? won : Profile.currentLevel, attach: !continuePlaying);
    }

    IEnumerable<Wait> Show(LevelProfile won)
    {
        animationPlaying = true;
        yield return Wait.For(Frames(3));
        levelsList.SetToPage(episodeIndex);
        yield return Wait.Seconds(1);

        if (showStarsProgress)
        {
            FlyNewStars(won);
            var next = episodeIndex + 1;
            if (next < Profile.presetEpisodes.Count && !Profile.IsPresetEpisodeLocked(next))
                yield return Wait.For(OpenEpisode(next));
            else if (continuePlaying)
                yield return Wait.Seconds(2);
        }

        var button = continuePlaying ? levelsList.FindButton(Level.Record) : null;
        if (button != null)
            yield return Wait.For(MoveMarkerTo(button));

        // Subscribed only here, so page changes during the sequence do not reach the bar through
        // this handler.
        levelsList.OnPageIndexChanged += OnPageIndexChanged;
        Time.Scale = 1;
        touchMask.SetActive(false);
        animationPlaying = false;
        if (DevelopSettings.showPreviewWindowAfterStarsAnimation)
            button?.OnButtonClick();
    }

    void FlyNewStars(LevelProfile won)
    {
        if (levelsList.FindButton(won) is not LevelStarsButton button)
            return;

        // Slots are walked from the last to the first, skipping as many as there were stars
        // before. With 3 slots and 1 earlier star, slots 1 and 0 are tried. Only flown stars raise
        // flights, so the delays run 0, 0.5 and 1 without gaps for inactive slots.
        for (int slot = button.stars.Length - 1 - prevStarsCount, flights = 0; slot >= 0; slot--)
        {
            if (!button.stars[slot].IsActiveSelf)
                continue;

            var star = flyingStar.Copy();
            (star.fromPosition, star.toPosition) = (button.stars[slot].Position, starIcon.Position);
            (star.fromScale, star.toScale, star.startDelay) = (slot == 2 ? 0.4f : 0.3f, 1, 0.5f * flights++);
            star.OnComplete += OnStarArrive;
        }
    }

    void OnStarArrive(FlyingImage star)
    {
        if (isContainerShown)
            SoundManager.PlaySoundFX(SoundFX.Arcade_Star);
        ShowCount(starsCount + 1);
        flashStar.Copy();
    }

    IEnumerable<Wait> OpenEpisode(int index)
    {
        levelsList.PrepareUnlock(index);
        yield return Wait.Seconds(2);

        levelsList.ScrollToPage(index);
        levelsList.ShowUnlock(index);
        Profile.preset.MakeCurrent(Profile.preset.levels[Profile.preset.GetPageRange(index).First]);
        Profile.preset.pageIndex = index;
        SetContainerShown(false, immediate: false);
        yield return Wait.Seconds(4);

        // When the player continues, the bar is left to MoveMarkerTo, which updates it if the next
        // level is on another page.
        if (!continuePlaying)
            UpdateContainer(levelsList.pageIndex, immediate: false);
    }

    IEnumerable<Wait> MoveMarkerTo(LevelButton button)
    {
        if (Profile.preset.GetLevelPage(Level.Record) is var page && page != episodeIndex)
        {
            levelsList.ScrollToPage(page);
            UpdateContainer(page, immediate: false);
            yield return Wait.Seconds(0.5f);
        }

        // The pages may still be gliding, so the marker keeps its aim on the button.
        var from = selection.Position;
        var move = Tween.Between(this, 0, 1, 1, t => selection.Position = Vector3.Lerp(from, MarkerPlace(button), t))
            .Eased(Ease.InOutCubic);
        SoundManager.PlaySoundFX(SoundFX.Game_Swoosh);
        yield return Wait.While(() => move.IsActive);
        Attach(button);
    }
}
