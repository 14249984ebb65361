namespace Kerbside.Data.Localisation;

/// <summary>The languages on offer and the one in use.</summary>
public static class Localizing
{
    public const string LOCALIZING_VAR_NAME = "Language";
    public const string defaultLanguage = "en";

    static string mCurrentLanguage = defaultLanguage;

    public static event Action? OnLanguageChange;

    public static List<string> availableLanguages { get; private set; } = [];

    /// <summary>The language in use. Setting another one that is on offer stores it as the player's choice.</summary>
    public static string currentLanguage
    {
        get => mCurrentLanguage;
        set
        {
            if (value == mCurrentLanguage || !availableLanguages.Contains(value))
                return;
            mCurrentLanguage = value;
            Preferences.SetString(LOCALIZING_VAR_NAME, value);
            OnLanguageChange?.Invoke();
        }
    }

    public static string nextLanguage => availableLanguages[(availableLanguages.IndexOf(mCurrentLanguage) + 1) % availableLanguages.Count];

    /// <summary>Loads the string table and takes the player's language, or the device's when they never chose one.</summary>
    public static void Init()
    {
        availableLanguages = [];
        Strings.Init();

        var language = Preferences.GetString(LOCALIZING_VAR_NAME);
        if (language.Length == 0)
            language = GetAndroidLanguage();
        if (availableLanguages.Contains(language))
            mCurrentLanguage = language;
    }

    /// <summary>The code of the device's language, or "" when it cannot be asked.</summary>
    public static string GetAndroidLanguage()
    {
        try
        {
            return Platform.Language;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return "";
        }
    }

    /// <summary>The code of the system's language if it is a widespread one, else "".</summary>
    public static string GetSystemLanguage() =>
        Platform.Language is "zh" or "en" or "fr" or "de" or "ja" or "ko" or "pt" or "ru" or "es" ? Platform.Language : "";
}
