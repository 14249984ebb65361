/*
 * Fills the window on its first frame, so the episode must be set by then: its id selects the
 * picture, and its number and title complete the message. Without an episode, both are left
 * untouched.
 */
namespace Kerbside.Economy.Episodes;

/// <summary>Announces an episode that has opened.</summary>
public sealed class EpisodeUnlockedWindow : PartsWindow
{
    /// <summary>An episode's picture has this path, followed by its id.</summary>
    public const string PicturePrefix = "Windows/EpisodePreviews/episode_";

    public required Image image;
    public required Label message;
    public EpisodeProfile? episode;

    protected override void OnFirstFrame()
    {
        if (episode == null)
            return;

        var path = PicturePrefix + episode.info.id;
        Log.Info(path);
        image.Sprite = Sprite.Load(path);
        // IndexOf counts from 0, so the episode at index 2 is announced as number 3.
        message.Text = string.Format(
            Strings.Get("EpisodeUnlockedWindow_Message"), Profile.presetEpisodes.IndexOf(episode) + 1, (string)episode.info.title);
    }

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }
}
