namespace Kerbside.Services.Adverts;

// May adverts be personalised? The player is asked only in the countries whose law demands it.
public sealed partial class AdsManager
{
    const string gdprKey = "GDPR";
    const int CountryReplyLimit = 64 << 10;

    static readonly string[] ConsentCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    public static event Action? OnGDPRChanged;

    public static string countryCode { get; private set; } = "";

    /// <summary>The player is in a country where consent is asked.</summary>
    public static bool euCountry { get; private set; }

    /// <summary>Adverts may be personalised. False until that is settled.</summary>
    public static bool accessGdpr { get; private set; }

    /// <summary>Opens the consent window, with time stopped until the matter is over.</summary>
    public static void ChangeGDPR(bool fromSettings)
    {
        var gdprWindow = WindowsManager.ShowWindow<GDPRWindow>();
        gdprWindow.openFromSettings = fromSettings;
        var timeScale = Time.Scale;
        Time.Scale = 0;

        gdprWindow.OnYes += () => Answer(true);
        gdprWindow.OnNo += () => Answer(false);
        gdprWindow.OnCancel += Abandon;
        gdprWindow.OnHideComplete += Abandon;

        void Answer(bool consents)
        {
            gdprWindow.OnHideComplete -= Abandon;
            OnConsentAnswer(consents, fromSettings, timeScale);
        }

        // A change of scene closes even the window that the player cannot dismiss.
        void Abandon(Window _)
        {
            gdprWindow.OnHideComplete -= Abandon;
            Time.Scale = timeScale;
            if (!fromSettings)
                ScenesManager.OnLoadComplete += AskConsentAfterLoad;
        }
    }

    static IEnumerable<Wait> CheckCountry()
    {
        // A new player's questions wait until a player whose progress could not be read has chosen to start over.
        if (Preferences.DamagedFile != null)
            yield return Wait.Until(() => Preferences.DamagedFile == null);

        var address = Settings.CountryAddress;
        var request = WebRequest.Get(address == "" ? "" : address.TrimEnd('/') + "/json", sizeLimit: CountryReplyLimit);
        yield return request.Done;

        if (request.Error == null)
            countryCode = ReadCountry(request.Text);
        else if (address != "")
            Log.Warning($"The country lookup failed: {request.Error}");

        euCountry = ConsentCountries.Contains(countryCode);
        if (euCountry && !Preferences.HasKey(gdprKey) && Preferences.OpenFault == null)
        {
            ScenesManager.OnLoadComplete += AskConsentAfterLoad;
            yield break;
        }

        // An answer holds wherever the player is now, and also when that is not known. One that could not be asked, as the
        // progress could not be opened, is no.
        accessGdpr = Preferences.GetFlag(gdprKey, fallback: !euCountry);
        OnGDPRDone(Time.Scale);
    }

    static string ReadCountry(string reply)
    {
        try
        {
            return JsonNode.Parse(reply)["countryCode"].AsText;
        }
        catch (FormatException error)
        {
            Log.Warning($"The country lookup failed: {error.Message}");
            return "";
        }
    }

    static void AskConsentAfterLoad()
    {
        if (ScenesManager.currentScene == IntroScene)
            return;

        ScenesManager.OnLoadComplete -= AskConsentAfterLoad;
        ChangeGDPR(fromSettings: false);
    }

    static void OnConsentAnswer(bool consents, bool fromSettings, float timeScale)
    {
        Preferences.SetFlag(gdprKey, accessGdpr = consents);
        OnGDPRChanged?.Invoke();

        var asksAge = !fromSettings && isNeedAskAge;
        if (fromSettings)
            RecreateBanner();
        else
            OnGDPRDone(timeScale);

        var answer = Strings.Get(consents ? "GDPR_AnswerYes" : "GDPR_AnswerNo");
        var message = WindowsManager.ShowMessage(MessageDialog.Kind.GDPR, answer, WindowLayer.Window);
        if (!asksAge)
            message.OnHideStart += _ => Time.Scale = timeScale;
    }
}
