/*
 * Plays the settings window as a player would: each test starts a lobby, opens the window through
 * Open, and acts on it by clicks, a held press and typed text. What it then compares is the
 * window's own controls with the state behind them, in SoundManager, in Profile or in the
 * addresses the platform was asked to open. Whatever must hold before the lobby starts goes in
 * through the arguments of InLobby, as a step run earlier or as changed settings and texts.
 */
using Kerbside.Tests.Services;

namespace Kerbside.Tests.Shell;

public class SettingsTests
{
    [Fact]
    public void TheSlidersSetTheVolumesAndTheMusicSwitchFollows()
    {
        // The music starts at 0.3, so that sliding it to 0 is a real change; that alone, with no
        // click on the switch, must clear both musicEnabled and the checkbox.
        using var play = Playthrough.InLobby(earlier: () => SoundManager.musicVolume = 0.3f);
        var window = Open(play);
        Slide(window.soundFXSlider, 0.7f);
        Slide(window.musicSlider, 0);
        Assert.Equal((0.7f, false, false), (SoundManager.soundVolume, SoundManager.musicEnabled, window.musicCheckbox.isOn));
        Slide(window.musicSlider, 0.5f);
        Assert.Equal((0.5f, true), (SoundManager.musicVolume, window.musicCheckbox.isOn));

        play.Click("Sound").Restart();
        window = Open(play);
        // The sliders count in tenths, so the stored volumes 0.7 and 0.5 come back as 7 and 5. The
        // click on Sound before the restart cleared the switch but must leave the volume as it
        // was.
        Assert.Equal((false, 7, 5), (window.soundFXCheckbox.isOn, window.soundFXSlider.Value, window.musicSlider.Value));

        // Clicks the track that holds the handle at that share of its width, halfway up: 0.7 lands
        // seven tenths along from the left.
        void Slide(UISlider slider, float share) => play.Click(slider.Handle.Parent!.Rect.ToScreen(new(share, 0.5f)));
    }

    [Fact]
    public void TheSliderOfAChannelThatIsOffIsGreyUntilItsSwitchComesOn()
    {
        using var play = Playthrough.InLobby(earlier: () => SoundManager.soundEnabled = false);
        var window = Open(play);
        Assert.Equal((true, false), (IsGrey(window.soundFXSlider), IsGrey(window.musicSlider)));

        play.Click("Sound").Click("Music").Run(0.5f);
        Assert.Equal((false, true), (IsGrey(window.soundFXSlider), IsGrey(window.musicSlider)));

        static bool IsGrey(UISlider slider)
        {
            var (knob, track) = (slider.handleButton.Get<Image>().Color, slider.Fill!.FindNode("Unlit")?.Get<Image>().Alpha);
            // Knob and track must agree at each call: a white knob goes with an Unlit node that is
            // missing or fully transparent, a knob of another colour with one that shows.
            Assert.Equal(knob == Color.White, track is null or 0);
            return knob != Color.White;
        }
    }

    /// <summary>
    /// The third row differs from the first only in its capital letter and switches nothing on, so
    /// case counts.
    /// </summary>
    [Theory]
    [InlineData("quillbark", true, false)]
    [InlineData("Gantelmure", false, true)]
    [InlineData("Quillbark", false, false)]
    [InlineData("", false, false)]
    public void AnAccessCodeSwitchesItsModeOn(string code, bool debug, bool admin)
    {
        using var play = Playthrough.InLobby(AdvertRig.WithSettings("""{"secondDebugCode": ""}"""));
        var window = Open(play);
        play.WaitToSee(window.versionContainer);
        // The pointer stays down until the dialog is there, and is let go only afterwards.
        play.PressPointer(window.versionContainer.Rect.ToScreen(Anchor.Center));
        play.Window<InputDialog>();
        play.ReleasePointer();
        play.Click("InputDialog/Window");
        play.Type(code);
        play.Click("Ok");
        Assert.Equal((debug, admin), (Profile.isDebugMode, Profile.isAdminMode));
        Assert.Equal((debug, admin), (window.debugModeObj.IsActive, window.adminModeObj.IsActive));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("https://example.org/", "https://example.org/misc/Tesmorand_PrivacyPolicy")]
    public void ThePrivacyPageIsOfferedOnlyWithAServer(string server, string? opened)
    {
        using var play = Playthrough.InLobby(AdvertRig.WithSettings($$"""{"webServerAddress": "{{server}}"}"""));
        Open(play);
        Assert.Empty(play.OverflowingTexts());
        if (play.CanClick("Privacy"))
            play.Click("Privacy");
        // SingleOrDefault gives null when no address was opened, which the first row expects, and
        // throws if one click opened two.
        Assert.Equal(opened, play.Options.Platform.OpenedAddresses.SingleOrDefault()?.ToString());
    }

    [Fact]
    public void AChosenLanguageIsNamedInTheSettings()
    {
        var options = new RigOptions();
        options.Texts["strings"] =
            """{"languages": ["en", "de"], "strings": [{"key": "LanguageName", "en": "English", "de": "Deutsch"}]}""";
        using var play = Playthrough.InLobby(options);
        var window = Open(play);
        play.Click("Language").Window<LanguageWindow>();
        Assert.Equal(["en"], Marked(play));
        play.Click("LanguageItem (de)");
        // The label is read from the settings window that was open all along, so it must change in
        // place.
        Assert.Equal(("Deutsch", false), (window.languageLabel.Text, WindowsManager.IsWindowOpened(nameof(LanguageWindow))));

        play.Run(1);
        play.Click("Language").Window<LanguageWindow>();
        Assert.Equal(["de"], Marked(play));
    }

    /// <summary>
    /// An item without a mark counts as unmarked, because null == true is false.
    /// </summary>
    static IEnumerable<string> Marked(Playthrough play) =>
        play.FindAll<LanguageItem>().Where(item => item.currentMark?.IsActiveSelf == true).Select(item => item.language);

    static SettingsWindow Open(Playthrough play) => play.Click("SettingsTab").Window<SettingsWindow>();
}
