/*
 * Follows a rewarded video from the request to its end, through the callbacks it makes and the
 * windows and music it leaves behind. The constructor opens a dialog in the lobby as the host,
 * Request plays a video for that host, and each callback adds a word to steps, so that a test can
 * compare both which callbacks ran and in what order. xUnit creates a new instance for each test
 * case, so the game, the host and the list are not shared between cases.
 */
using Kerbside.Tests.Services;

namespace Kerbside.Tests.Economy;

public sealed class RewardedVideoTests : IDisposable
{
    readonly Playthrough play = Playthrough.InLobby();
    readonly List<string> steps = [];
    readonly Window host;

    /// <summary>
    /// The field initializers run first, so the lobby is up by the time the host is shown in it.
    /// </summary>
    public RewardedVideoTests() => host = WindowsManager.ShowWindow<InputDialog>(immediate: true);

    public void Dispose() => play.Dispose();

    [Fact]
    public void ClosingEarlyPaysNothingAndAnotherTryPaysOnce()
    {
        Request();
        play.AbandonVideo();
        Assert.Equal(["end", "missed"], steps);
        Assert.Equal(Strings.Get("Common_No"), play.Window<MessageDialog>().message.Text);
        play.Click("MessageDialog/Ok");

        steps.Clear();
        Request();
        // A second request while the first is pending must not lead to a second payment: the steps
        // below hold a single paid.
        Request();
        play.WatchVideo().Run(31);
        Assert.Equal(["paid", "end", "follow-up"], steps);
        Assert.Equal([host], WindowsManager.GetOpenedWindows());
    }

    [Fact]
    public void TheBackKeyClosesTheVideoAndNotTheWindowBehindIt()
    {
        Request();
        play.Run(2);
        // Two things could take this key, the video and the host dialog; the host must still be
        // shown afterwards.
        play.Press(Key.Escape);
        play.Step(2);

        Assert.Equal(["end", "missed"], steps);
        Assert.True(host.shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoThatFailsOrNeverComesEndsInOneError(bool answers)
    {
        var network = SilentNetwork.Install();
        // With game time stopped, the wait for a video must still run out.
        Time.Scale = 0;
        Request();
        if (answers)
            network.Requests[0].Callbacks.FailedToLoad("No fill");
        play.Run(29);
        // A refusal is reported within the 29 seconds, while silence has produced no step yet; by
        // 32 seconds both cases have ended with the same error.
        Assert.Equal(answers, steps.Count > 0);

        play.Run(3);
        Assert.Equal(["end", "missed"], steps);
        Assert.Equal(Strings.Get("StoreWindow_ErrorLoadingAds"), play.Window<MessageDialog>().message.Text);
        Assert.Equal((1, false), (network.Released, WindowsManager.IsWindowOpened(nameof(WaitingWindow))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMusicStopsForTheVideoAndComesBackHoweverItEnds(bool watches)
    {
        var music = SoundManager.instance!.music.musicAudioSource;
        // Music that had not started would make the check for silence below pass for the wrong
        // reason.
        LoopbackServer.Await(play, () => music.IsPlaying);
        Request();
        play.Run(2);
        Assert.Equal((true, false), (AdsManager.isAdOnScreen, music.IsPlaying));

        if (watches)
            play.WatchVideo();
        else
            play.AbandonVideo();
        Assert.Equal((watches, true), (steps.Contains("paid"), music.IsPlaying));
    }

    [Fact]
    public void AHostThatGoesAwayGivesTheMusicBackAndCancelsItsVideo()
    {
        var music = SoundManager.instance!.music.musicAudioSource;
        LoopbackServer.Await(play, () => music.IsPlaying);
        Request();
        // No frame has run since the request, so the music stops with the request itself and not
        // when the video appears.
        Assert.False(music.IsPlaying);

        WindowsManager.HideWindow(host, immediate: true);
        play.Run(1);
        Assert.Equal((true, false, 0), (music.IsPlaying, AdsManager.isAdOnScreen, WindowsManager.openedWindowsCount));
        // A cancelled video makes none of its callbacks, not even the one for its end.
        Assert.Empty(steps);
    }

    /// <summary>
    /// The key for closing early is an arbitrary text unlike the loading error, so a test can tell
    /// from the message which of the two endings it got.
    /// </summary>
    void Request() => RewardedVideo.Of(host).Play(new()
    {
        Grant = () => steps.Add("paid"),
        FollowUp = () => steps.Add("follow-up"),
        OnEnd = () => steps.Add("end"),
        OnMissed = () => steps.Add("missed"),
        ClosedEarlyKey = "Common_No",
        ClosesWaitingWindowAtShow = true,
    });
}
