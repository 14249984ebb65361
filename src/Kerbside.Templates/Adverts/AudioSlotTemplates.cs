/*
 * Builds three pieces of audio advert interface: a dialog that offers to unmute, a banner with
 * moving bars, and a player card that slides in from the left. Each method first makes the visible
 * nodes, then a behaviour object that keeps references to them, and last joins the two. Buttons in
 * the dialog and the player are tied to their handlers by node name, so a renamed button needs the
 * same name in OnClick.
 */
namespace Kerbside.Templates.Adverts;

/// <summary>What an audio advert would put on the screen.</summary>
static class AudioSlotTemplates
{
    [Template("Windows/UnmuteDialogAfterAd")]
    static Node Unmute()
    {
        var dialog = new UnmuteDialog();
        var panel = Kit.Panel(
                Kit.Icon("mute", 216).PopsAsPicture(),
                Kit.Text("UnmuteDialog_Message").PopsAsText(),
                Kit.Row(Kit.Button("No", "Common_No", Tone.Red), Kit.Button("Yes", "Common_Yes", Tone.Green)))
            .Titled(Kit.Ribbon("UnmuteDialog_Title"));
        return Frame.Around(dialog, panel, dialog.OnCancelButtonClick)
            .OnClick("No", dialog.OnCancelButtonClick).OnClick("Yes", dialog.OnUnmuteButtonClick);
    }

    [Template("Adverts/AudioBanner")]
    static Node Banner()
    {
        // The number of bars comes from AudioMobDummyBanner.Bands, so the picture and the
        // behaviour agree on it. It is made into an array because the same nodes go both into the
        // row and into visualizers; a lazy query would build a second set.
        Node[] bars = [.. Enumerable.Range(0, AudioMobDummyBanner.Bands).Select(_ => Kit.Rounded(Tone.Blue.Face, 6).Sized(16, 72))];
        var middle = Kit.Column(
            Kit.Label(out var label, Styles.Note).Tall(44),
            Kit.Row(bars).Spaced(9).Tall(72),
            Kit.ProgressBar(out var played, Tone.Blue).Tall(36));
        var skip = Kit.IconButton("Skip", "next").Sized(Kit.Target);
        var banner = new AudioMobDummyBanner { label = label, playbackSlider = played, skipButton = skip, visualizers = bars };
        return Kit.Card(Kit.Row(Kit.Icon("music", Kit.Target), middle.Spaced(6).Flexible(), skip))
            .Named("AudioBanner").Sized(984, 228).Pinned(Anchor.Bottom, y: Kit.Gap)
            .With(banner.audioSource = new())
            .With(new CanvasGroup(), new BannerScaler(), new MuteEventInterceptor(), banner);
    }

    [Template("Adverts/AudioPlayer")]
    static Node Player()
    {
        var pause = Kit.Button("Pause", Tone.Blue, Kit.Icon("play", 72).As(out var playIcon), Kit.Icon("pause", 72).As(out var pauseIcon));
        var close = Kit.IconButton("Close", "close", Tone.Red).Sized(Kit.Target);
        var reward = Kit.IconButton("Reward", "gift", Tone.Amber).Sized(Kit.Target);
        var playback = Kit.Row(pause.Sized(144, Kit.Target), Kit.ProgressBar(out var played, Tone.Blue)).Flexible().Grouped(out var group);
        // The bar starts empty, before the panel has any playback to show.
        played.FillAmount = 0;
        var loading = Kit.Icon("clock").Floating();
        var muted = Kit.Icon("mute");
        var counter = Kit.Badge(out var count).Inactive();
        // The shift of 768 is the card's width of 696 plus 72, and that surplus has to cover the
        // gap at the screen's edge. A wider card needs a longer shift, or a strip of it stays in
        // view.
        var card = Kit.Card(Kit.Row(muted, playback, reward, close), loading, counter).Named("AudioPlayer").Sized(696, 180)
            .Pinned(Anchor.Left, x: Kit.Gap).With(new HideableAnchoredSidePanel { hideDelta = new(-768, 0, 0) }, out var sliding);

        var panel = new AudioPlayerPanel
        {
            hideablePanel = sliding,
            slider = played,
            pauseButton = pause.Get<UIButton>(),
            closeButton = close.Get<UIButton>(),
            rewardButton = reward.Get<UIButton>(),
            disabledSoundIndicator = muted,
            playIcon = playIcon,
            pauseIcon = pauseIcon,
            counterObj = counter,
            counterCaption = count,
            playbackGroup = group,
            loadIndicator = loading,
        };
        return card.With(panel).OnClick("Pause", panel.OnPauseButtonClick)
            .OnClick("Close", panel.OnCloseButtonClick).OnClick("Reward", panel.OnRewardButtonClick);
    }
}
