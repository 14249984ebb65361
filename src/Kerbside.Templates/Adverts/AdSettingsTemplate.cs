/*
 * Builds a settings window for adverts: seven switches, and two readings with a button each.
 * Switch and Reading make the rows and give back their live parts through out arguments, which
 * Window then stores in the AdSettingsWindow. Clicks are joined last, by the button names that
 * Reading was given.
 */
namespace Kerbside.Templates.Adverts;

static class AdSettingsTemplate
{
    const string Prefix = "AdSettingsWindow_";

    static readonly TextStyle Name = Styles.Heading.Left with { Size = 42 };

    [Template("Windows/AdSettingsWindow")]
    static Node Window()
    {
        var rows = Kit.Column(
            Switch("Interstitials", out var interstitials),
            Switch("Banner", out var banner),
            Switch("AudioAds", out var audioAds),
            Switch("AudioBanner", out var audioBanner),
            Switch("AudioTestEndpoint", out var audioTest),
            Switch("Posters", out var posters),
            Switch("PosterCycling", out var cycling),
            Reading("NextInterstitial", out var timer, "Now"),
            Reading("UnmutePrompt", out var date, "Reset"));
        var window = new AdSettingsWindow
        {
            interstitialModeCheckbox = interstitials,
            bannerModeCheckbox = banner,
            audioAdsModeCheckbox = audioAds,
            audioMobBannerCheckbox = audioBanner,
            audioMobTestEndpointCheckbox = audioTest,
            adinmoAdsCheckbox = posters,
            adinmoCyclingCheckbox = cycling,
            interstitialTimerLabel = timer,
            unmutePromptDateLabel = date,
        };
        return Frame.Around(window, Kit.Panel(rows.Spaced(Kit.Gap / 2).PopsAsText()).Titled(Kit.Ribbon(Prefix + "Title")), window.Close)
            .OnClick("Now", AdSettingsWindow.OnShowInterstititialSoonClick).OnClick("Reset", window.OnResetLastUnmuteDateClick);
    }

    /// <summary>
    /// The name serves the switch and its text key alike: "Banner" shows the text
    /// AdSettingsWindow_Banner.
    /// </summary>
    static Node Switch(string name, out UICheckbox checkbox) =>
        Kit.Well(Kit.Text(Prefix + name, Name).Flexible(), Kit.Switch(name, out checkbox)).Padded(36, 0);

    /// <summary>
    /// The button argument is a node name and a key suffix at once: "Now" is captioned from
    /// AdSettingsWindow_Now and is also the name that OnClick looks for in Window, so these must
    /// change together.
    /// </summary>
    static Node Reading(string name, out Label value, string button) => Kit.Well(
        Kit.Column(Kit.Text(Prefix + name, Name), Kit.Label(out value, Styles.Note.Left)).Spaced(0).Flexible(),
        Kit.Button(button, Prefix + button).Sized(240, Kit.Target)).Padded(36, 18);
}
