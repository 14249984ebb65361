/*
 * Checks the news service from its reply text to the dialogs. A loopback server plays the service:
 * a test sets its scrambled body, and Start or Restart runs the game until the manager reports
 * that loading is over, whether it worked or not. A reply is read line by line: a type, for types
 * 4 and 5 a version and a text, then a count and five lines for each announcement, its id, text,
 * button, picture and link. The last good reply is kept in the preferences, so an earlier test
 * step can decide what a later start shows.
 */
using System.Text;
using SkiaSharp;

namespace Kerbside.Tests.Services;

public sealed class NewsTests : IDisposable
{
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("&av=1&lang=ру\n\uFFFD語")]
    public void AScrambledTextIsLettersOnlyAndComesBackUnderEveryKey(string text)
    {
        foreach (var key in "abcdefgXYZ")
        {
            var letters = Scrambled(text, key);
            // Letters alone can stand in an address without being escaped.
            Assert.True(letters.All(char.IsAsciiLetter));
            // The key is not passed on, so the text must be recoverable from the letters alone.
            Assert.Equal(text, SimpleEncrypt.SimpleDecryptURL_UseVerification(letters));
        }
    }

    /// <summary>
    /// Missing lines count as empty: the second row promises 2 announcements and gives part of one,
    /// yet 2 are read. A negative count, or one that is no number, gives none, and an unknown type
    /// is no error.
    /// </summary>
    [Theory]
    [InlineData("7", ResponseTypes.Unknown, 0)]
    [InlineData("1\r\n2\r\nck\r\ntext", ResponseTypes.Ok, 2)]
    [InlineData("1\n-3\nck", ResponseTypes.Ok, 0)]
    [InlineData("4\n9.0\n\nsome", ResponseTypes.UpdateRequired, 0)]
    public void AReplyMayEndEarly(string body, ResponseTypes type, int announcements)
    {
        var reply = Response.ReadResponse(body, text => text);
        Assert.Equal((type, announcements), (reply.ResponseType, reply.Announcements.Count));
    }

    [Fact]
    public void ARecommendedUpdateAndEachAnnouncementAreShownOnceAndOnlyWebPagesAreOpened()
    {
        // Type 5 recommends version 9.0. Announcement a has a button text and a web page; b has
        // neither, but names two local files.
        server.Body = Scrambled("5\n9.0\nFaster, \"better\"\nhttps://example.com/new\n2\n"
            + "a\nFirst\nGo\n\nhttps://example.com/a\n" + "b\nSecond\n\nfile:///picture.png\nfile:///bin/sh");
        using var play = Start();
        Assert.Equal("Faster, \"better\"", play.Window<UpdateDialog>().whatsNew.Text);
        play.Click("Update");
        // The dialogs come one after another, and an empty button text is shown as OK.
        foreach (var (text, button) in new[] { ("First", "Go"), ("Second", "OK") })
        {
            var window = play.Window<AnnouncementWindow>();
            Assert.Equal((text, button), (window.message.Text, window.buttonLabel.Text));
            play.Click("AnnouncementWindow/Ok");
        }
        // The update and the first announcement open their pages; the link to a local file must
        // not be opened.
        Assert.Equal(["/new", "/a"], play.Options.Platform.OpenedAddresses.Select(address => address.AbsolutePath));

        Restart(play);
        play.Run(2);
        // The server still sends the same reply, so only the memory of what was shown keeps the
        // windows closed.
        Assert.Equal(0, WindowsManager.openedWindowsCount);
        // Cuts off the fixed start of the address and unscrambles the rest. The ids of the
        // announcements already shown, a and b, are sent along as cke.
        var query = SimpleEncrypt.SimpleDecryptURL_UseVerification(server.Requests.Last()["/quintavello?p=".Length..]);
        Assert.Matches(@"^&av=1&mid=\w+&pf=Android&vern=\d+\.\d+\.\d+&aff=.*&lang=en&frun=47617\.5\d*&hrs=0&cke=a;b$", query);
    }

    /// <summary>
    /// Three ways to fail: an error status, a page that is no reply, and, for null, a well-formed
    /// reply whose count of 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("", 500)]
    [InlineData("<html>", 200)]
    [InlineData(null, 200)]
    public void ARequiredUpdateBlocksEverySceneAndOutlastsAServiceThatFails(string? laterBody, int laterStatus)
    {
        server.Body = Scrambled("4\n99.0\n\n0");
        using var play = Start();
        (server.Body, server.Status) = (laterBody ?? Scrambled("1\n99999999999"), laterStatus);
        // The stored reply still requires the update, and the new one must not replace it.
        Restart(play);
        play.ChangeScene(SceneNames.LevelsList);
        play.Window<UpdateDialog>();
        // Neither Escape nor a close button may lead past a required update.
        play.Press(Key.Escape);
        Assert.True(WindowsManager.IsWindowOpened(nameof(UpdateDialog)));
        Assert.False(play.CanClick("UpdateDialog/Close"));
    }

    /// <summary>The last reply stands in for a service that fails, not for one that is no longer set or whose setting is damaged.</summary>
    [Theory]
    [InlineData("""{"newsAddress":""}""")]
    [InlineData("""{}""")]
    [InlineData("""{"newsAddress":"http://""")]
    public void ARequiredUpdateOfAServiceThatIsNoLongerSetIsNotShown(string settings)
    {
        server.Body = Scrambled("4\n99.0\n\n0");
        using var play = Start();
        play.Window<UpdateDialog>();

        File.WriteAllText(Path.Combine(play.Options.Platform.PlayerFolder, Settings.FileName), settings);
        // Only the third text is cut off and cannot be parsed, so only there is an error expected.
        if (!settings.EndsWith('}'))
            play.ExpectError("cannot be read");
        // Noted before the restart, to show below that the game sends no further request.
        var requests = server.Requests.Count;
        Restart(play);
        play.ChangeScene(SceneNames.LevelsList);
        Assert.Equal((0, requests), (WindowsManager.openedWindowsCount, server.Requests.Count));
        // The stored reply is not shown, but it is not deleted either.
        Assert.True(Preferences.HasKey(AnnouncementManager.RESP_KEY));
    }

    [Fact]
    public void TheRunningVersionIsNeverRequiredAndAMissingPictureCostsOnlyItself()
    {
        using var play = Start();
        // A required version equal to the running one is already met, so no dialog may appear.
        server.Body = Scrambled($"4\n{App.version}");
        Restart(play);
        Assert.Equal(0, WindowsManager.openedWindowsCount);

        play.ExpectError("Unable to download Announcement image");
        // The picture's address is the news server itself, which answers with text that is no
        // image.
        server.Body = Scrambled($"1\n1\na\nText\n\n{server.Address}");
        Restart(play);
        var window = play.Window<AnnouncementWindow>();
        LoopbackServer.Await(play, () => !window.imageObj.IsActive);
        Assert.True(play.CanClick("AnnouncementWindow/Ok"));
    }

    [Fact]
    public void APictureFillsItsAreaAndKeepsItsProportions()
    {
        // The picture is twice as wide as it is high, so wrong proportions would show.
        using var bitmap = new SKBitmap(40, 20);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var pictures = new LoopbackServer { Bytes = png.ToArray() };
        server.Body = Scrambled($"1\n1\na\nText\n\n{pictures.Address}");
        using var play = Start();
        var window = play.Window<AnnouncementWindow>();
        LoopbackServer.Await(play, () => !window.loadingIndicator.IsActive);
        var side = window.image.Node.Parent!.Rect.Height;
        // The height is fitted to the area and the width follows at twice that, even where it
        // reaches beyond the area.
        Assert.Equal(new Vector2(2 * side, side), window.image.Rect.Size);
    }

    /// <summary>The service's texts may be of any length: each stays in its box, however much of it must be left out.</summary>
    [Fact]
    public void TextsOfAnyLengthStayInTheirBoxes()
    {
        // The sentence has 26 characters, so 27 copies make 702, cut to 700. The button gets one
        // word of 2000 letters, which offers no space to break at.
        var (text, button) = (string.Concat(Enumerable.Repeat("Lanterns on every corner. ", 27))[..700], new string('W', 2000));
        server.Body = Scrambled($"5\n9.0\n{text}\n\n1\na\n{text}\n{button}");
        using var play = Start();
        AssertInBox(play.Window<UpdateDialog>().whatsNew);
        play.Click("Close");

        var window = play.Window<AnnouncementWindow>();
        AssertInBox(window.message);
        AssertInBox(window.buttonLabel);

        static void AssertInBox(Label label)
        {
            // The boxes get their size in the layout, so it must run before they are measured.
            Canvas.LayOutNow();
            var (needs, has) = (label.Typeset().Size, label.Rect.Size);
            Assert.True(needs.X <= has.X + 0.01f && needs.Y <= has.Y + 0.01f, $"{label.Node} needs {needs} and has {has}");
        }
    }

    [Fact]
    public void AReplyWithoutEndCostsALineInTheLog()
    {
        (server.Body, server.Stalls) = (new string('d', 300_000), true);
        using var play = Start();
        // Start has returned, so loading counts as over even though the reply never ended. Nothing
        // of the part received may be stored.
        Assert.Contains(play.Messages, message => message.Text.StartsWith($"News request [{server.Address}quintavello] error: "));
        Assert.False(Preferences.HasKey(AnnouncementManager.RESP_KEY));
    }

    /// <summary>
    /// Slow because it waits for two real timeouts.
    /// </summary>
    [Fact]
    [Trait("Kind", "Slow")]
    public void ServicesThatHangCostALineInTheLogEachWhileTheGameGoesOn()
    {
        using var countries = new LoopbackServer { Stalls = true };
        server.Stalls = true;
        using var play = Playthrough.InLobby(
            AdvertRig.WithSettings($$"""{"newsAddress":"{{server.Address}}","countryAddress":"{{countries.Address}}"}"""));
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        // The scene has changed while the request still hangs, so the game does not wait for the
        // reply.
        Assert.False(AnnouncementManager.instance!.loaded);

        LoopbackServer.Await(play, () => AnnouncementManager.instance.loaded && AdsManager.inited);
        // One line for each of the two services, and afterwards no window is open and time runs
        // normally.
        Assert.Equal(2, play.Messages.Count(message => message.Text.EndsWith("The request timed out.")));
        Assert.Equal((0, 1), (WindowsManager.openedWindowsCount, Time.Scale));
        Assert.False(Preferences.HasKey(AnnouncementManager.RESP_KEY));
    }

    [Fact]
    public void PlayTimeIsCountedOnceAndOnlyWhileTimeRuns()
    {
        using var play = Playthrough.InLobby();
        var before = Time.RealNow;
        play.Run(10);
        Time.Scale = 0;
        play.Run(10);
        play.Restart();
        // The first 10 seconds count; the second 10 pass with time standing still and do not. The
        // restart stores the sum, and counting it twice would go far beyond the tolerance.
        Assert.Equal(before + 10, JsonNode.Parse(Preferences.GetString(AnnouncementManager.PREFS_KEY))["pt"].AsDouble, tolerance: 0.3);
    }

    [Fact]
    public void WithTheDefaultSettingsNoAddressIsSet()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Settings.FileName)));
        // Goes by the ending of the key, so a new address setting is covered without a change
        // here.
        Assert.All(settings.Members.Where(setting => setting.Key.EndsWith("Address")), setting => Assert.Equal("", setting.Value.AsText));
    }

    static string Scrambled(string text, char key = 'k')
    {
        var letters = new StringBuilder(text);
        SimpleEncrypt.SimpleEncryptURL(letters, key, 'B', 'c');
        return letters.ToString();
    }

    /// <summary>
    /// Waits for the manager of the new run, so that checks made right afterwards do not come
    /// before its reply.
    /// </summary>
    static void Restart(Playthrough play)
    {
        play.Restart();
        LoopbackServer.Await(play, () => AnnouncementManager.instance!.loaded);
    }

    Playthrough Start()
    {
        var play = Playthrough.InLobby(AdvertRig.WithSettings($$"""{"newsAddress":"{{server.Address}}"}"""));
        LoopbackServer.Await(play, () => AnnouncementManager.instance!.loaded);
        return play;
    }
}
