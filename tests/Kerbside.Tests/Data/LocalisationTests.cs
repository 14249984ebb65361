/*
 * Checks the choice of language, the lookup of texts with its fallbacks, and the shaping of Hindi.
 * The rig supplies two small string tables, which Localizing.Init reads along with the stored and
 * the device language, so a test changes any of these before it calls Init. xUnit builds a new
 * instance, and with it a new rig, for each case.
 */
namespace Kerbside.Tests.Data;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The two entries without a key must load without counting as duplicates of each other.
    /// </summary>
    readonly Rig rig = new(new()
    {
        Texts =
        {
            ["strings"] = """{languages:[en,ru,de],strings:[{key:Go,en:"Go\u00A0on",ru:Дальше},{key:Only,ru:Только},{en:a},{en:b}]}""",
            ["strings-gdpr"] = "{strings:[{key:Consent,en:Agree}]}",
        },
    });

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A stored language that the table lacks leads to English and not to the device's: fr with ru
    /// gives en. Init leaves the stored value alone, so a language taken from the device is not
    /// saved as a choice.
    /// </summary>
    [Theory]
    [InlineData("", "ru", "ru")]
    [InlineData("", "fr", "en")]
    [InlineData("de", "ru", "de")]
    [InlineData("fr", "ru", "en")]
    public void TheStoredLanguageComesBeforeTheDevices(string stored, string device, string expected)
    {
        rig.Options.Platform.Language = device;
        Preferences.SetString("Language", stored);

        Localizing.Init();

        Assert.Equal((expected, stored), (Localizing.currentLanguage, Preferences.GetString("Language")));
    }

    /// <summary>
    /// Starting from en, only the first de counts: en and the second de change nothing, and fr is
    /// not in the table. After the restart nextLanguage wraps from de, the last language, to en.
    /// </summary>
    [Fact]
    public void OnlyARealChangeIsAnnouncedAndKept()
    {
        Localizing.Init();
        var changes = 0;
        Localizing.OnLanguageChange += () => changes++;

        foreach (var language in new[] { "en", "de", "de", "fr" })
            Localizing.currentLanguage = language;
        rig.Restart();
        Localizing.Init();

        Assert.Equal((1, "de", "en"), (changes, Localizing.currentLanguage, Localizing.nextLanguage));
    }

    [Theory]
    [InlineData("ru", "Go", "Дальше")]
    [InlineData("de", "Go", "Go on")]
    [InlineData("de", "Only", "")]
    [InlineData("de", "Consent", "Agree")]
    [InlineData("en", "Unknown", "")]
    public void ATextFallsBackToEnglishAndThenToNothing(string language, string key, string expected)
    {
        Localizing.Init();
        Localizing.currentLanguage = language;

        Assert.Equal(expected, Strings.Get(key).ToString());
    }

    [Fact]
    public void AKeyInBothTablesIsAnError()
    {
        rig.Options.Texts["strings-gdpr"] = "{strings:[{key:Go}]}";

        Assert.Contains("Go", Assert.Throws<InvalidDataException>(Localizing.Init).Message);
    }

    [Theory]
    [InlineData("\u093FX XY\u093F", "\u093FX X\u093FY")]
    [InlineData("\u0915\u094D\u0930", "\uF3D1")]
    [InlineData("\u0915\u094D\u0932\u093F", "\uF31E\uF33A\u0932")]
    [InlineData("\u0915\u093F\u00A0\\\"", "\uF311\u0915 \\\"")]
    public void HindiIsShownShapedAndSavedAsItWasWritten(string written, string shown)
    {
        var text = new LocalizedString(JsonNode.Parse(new JsonWriter().Add("key", "K").Add("en", written).Add("hi", written).ToString()));
        var saved = new JsonWriter().Add("key", "K").Add("en", written.Replace('\u00A0', ' ')).Add("hi", written.Replace('\u00A0', ' '));

        Assert.Equal((shown, saved.ToString()), (text.GetValue("hi"), text.GetJSON()));
    }
}
