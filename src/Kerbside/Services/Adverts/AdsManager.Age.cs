namespace Kerbside.Services.Adverts;

// Every player is asked their age once, after the matter of consent.
public sealed partial class AdsManager
{
    const string AgeKey = "UserAgeData";
    const int UnknownAge = -1;

    static int _userAge = UnknownAge;
    static DateTime _ageQuestionDate;

    public static bool isNeedAskAge
    {
        get
        {
            if (!IsAgeKnown)
                StoredJson.Read(AgeKey, ReadAge);
            return !IsAgeKnown;
        }
    }

    /// <summary>Grows by one every New Year. It means nothing while <see cref="isNeedAskAge"/> is true.</summary>
    public static int userAge
    {
        get => _userAge + Time.WallClock.UtcDateTime.Year - _ageQuestionDate.Year;
        set
        {
            (_userAge, _ageQuestionDate) = (value, Time.WallClock.UtcDateTime);
            Preferences.SetString(AgeKey, new JsonWriter().Add("age", value).Add("agqst", StoredDate.Write(_ageQuestionDate)).ToString());
        }
    }

    static bool IsAgeKnown => _userAge != UnknownAge && _ageQuestionDate != default;

    public static void ResetAgeData()
    {
        (_userAge, _ageQuestionDate) = (UnknownAge, default);
        Preferences.DeleteKey(AgeKey);
    }

    /// <summary>Starts the adverts, after asking the age if need be. Time then goes on at <paramref name="timeScale"/>.</summary>
    public static void OnGDPRDone(float timeScale)
    {
        // An answer could not be kept over progress that could not be opened, and the question is one for a new player.
        if (!isNeedAskAge || Preferences.OpenFault != null)
        {
            Init();
            return;
        }

        var dialog = WindowsManager.ShowWindow<AgeQuestionDialog>();
        Time.Scale = 0;
        dialog.OnSubmit += Init;
        dialog.OnHideStart += _ =>
        {
            Time.Scale = timeScale;

            // Closed by a change of scene.
            if (isNeedAskAge)
                ScenesManager.OnLoadComplete += AskAgeAfterLoad;
        };
    }

    static void AskAgeAfterLoad()
    {
        ScenesManager.OnLoadComplete -= AskAgeAfterLoad;
        OnGDPRDone(Time.Scale);
    }

    static void ReadAge(JsonNode json)
    {
        _userAge = json["age"].Exists ? json["age"].AsInt : UnknownAge;
        _ageQuestionDate = StoredDate.Parse(json["agqst"].Text) ?? default;
    }
}
