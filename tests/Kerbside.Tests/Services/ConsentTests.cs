/*
 * Checks the questions about age and consent, and that adverts start only when the needed answers
 * are there. A loopback server plays the country service: its reply decides whether the consent
 * question is due. Answers are kept in the preferences under GDPR, where 1 allows personalised
 * adverts. Options points the game at that server, so a test must set the reply before it starts
 * the game.
 */
namespace Kerbside.Tests.Services;

public sealed class ConsentTests : IDisposable
{
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ANewPlayerIsAskedTheirAgeOnceAndItGrowsWithTheYears()
    {
        using var play = Playthrough.Boot(new() { IsAgeUnanswered = true });
        var selector = play.Window<AgeQuestionDialog>().ageSelector;
        play.Press(Key.Escape);
        play.Run(1.5f);
        // Escape has not closed the question: 25 is still only proposed, time stands still and the
        // adverts wait.
        Assert.Equal((25, 0, false), (selector.selectedAge, Time.Scale, AdsManager.inited));
        Assert.Empty(play.OverflowingTexts());

        play.MovePointer(Screen.Size / 2);
        // Each notch lowers the age by one, from 25 to 12.
        play.TurnWheel(13);
        play.Run(2);
        play.Click("Submit");
        Assert.Equal((12, 1, true), (AdsManager.userAge, Time.Scale, AdsManager.inited));

        // Moving the clock on makes the stored 12 into 13 without asking again.
        play.Options.Platform.Now = new(2031, 1, 1, 0, 0, 0, TimeSpan.Zero);
        play.Restart();
        Assert.Equal((13, true), (AdsManager.userAge, AdsManager.inited));
        Assert.False(WindowsManager.IsWindowOpened(nameof(AgeQuestionDialog)));
    }

    [Fact]
    public void InAConsentCountryBothQuestionsComeBackUntilTheyAreAnswered()
    {
        server.Body = """{"countryCode":"GB"}""";
        using var play = Playthrough.InLobby(Options(isAgeUnanswered: true));
        // The country must be known before the scene changes, since the questions are put when the
        // lobby opens.
        LoopbackServer.Await(play, () => AdsManager.euCountry);
        play.ChangeScene(SceneNames.Lobby);
        play.ChangeScene(SceneNames.Lobby);
        play.Window<GDPRWindow>();
        play.Press(Key.Escape);
        Assert.False(play.CanClick("GDPRWindow/Close"));
        play.Click("GDPRWindow/No");
        play.Window<MessageDialog>();
        play.Click("MessageDialog/Ok");
        // The default of -1 tells a stored No, which is 0, from no answer at all. Time still
        // stands, because the age has not been given yet.
        Assert.Equal((0, 0), (Time.Scale, Preferences.GetInt("GDPR", -1)));

        play.ChangeScene(SceneNames.Lobby);
        play.Window<AgeQuestionDialog>();
        play.Click("Submit");
        Assert.Equal((1, true, false), (Time.Scale, AdsManager.inited, AdsManager.accessGdpr));
        // Several changes of scene, but the country was asked for just once.
        Assert.Equal(["/json"], server.Requests);
    }

    /// <summary>
    /// Only a stored 1 allows personalised adverts in a consent country. Replies that cannot be
    /// used must neither override a stored refusal nor keep the adverts from starting.
    /// </summary>
    [Theory]
    [InlineData("""{"countryCode":"DE"}""", 200, 1, true)]
    [InlineData("""{"countryCode":"DE"}""", 200, 2, false)]
    [InlineData("""{"countryCode":"US"}""", 200, null, true)]
    [InlineData("<html>{", 200, null, true)]
    [InlineData("[1]", 200, 0, false)]
    [InlineData("", 500, 0, false)]
    public void AStoredAnswerHoldsAndNoReplyKeepsTheAdvertsFromStarting(string reply, int status, int? stored, bool personalised)
    {
        (server.Body, server.Status) = (reply, status);
        using var play = Playthrough.InLobby(Options(), () =>
        {
            if (stored is { } answer)
                Preferences.SetInt("GDPR", answer);
        });
        LoopbackServer.Await(play, () => AdsManager.inited);

        var network = SilentNetwork.Install();
        AdsManager.ShowRewarded();
        // AdMob reads the extra npa with value 1 as a wish for adverts that are not personalised,
        // so it must be absent when they are allowed.
        Assert.Equal(personalised ? null : "1", network.Requests[0].Request.Extras.GetValueOrDefault("npa"));
    }

    [Theory]
    [InlineData("Close", 0)]
    [InlineData("Yes", 1)]
    public void FromTheSettingsTheAnswerCanBeChangedOrLeftAndTimeGoesOnAsBefore(string button, int stored)
    {
        using var play = Playthrough.InLobby(earlier: () => Preferences.SetInt("GDPR", 0));
        // A speed other than 1 shows that the window restores what it found and does not just set
        // time to normal.
        Time.Scale = 2;
        AdsManager.ChangeGDPR(fromSettings: true);
        play.Window<GDPRWindow>();
        play.Run(0.5f);
        play.Click("GDPRWindow/" + button);
        play.Run(1);
        if (button == "Yes")
            play.Click("MessageDialog/Ok");

        Assert.Equal((2, stored), (Time.Scale, Preferences.GetInt("GDPR")));
    }

    RigOptions Options(bool isAgeUnanswered = false) =>
        AdvertRig.WithSettings($$"""{"countryAddress":"{{server.Address}}"}""", isAgeUnanswered);
}
