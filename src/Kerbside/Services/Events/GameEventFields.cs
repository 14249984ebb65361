namespace Kerbside.Services.Events;

/// <summary>The names of the values that a <see cref="GameEvent"/> carries.</summary>
public static class GameEventFields
{
    public const string LevelId = "LevelId";

    /// <summary>The level's number as the player sees it, as text.</summary>
    public const string LevelShown = "LevelShown";

    public const string TriesCount = "TriesCount";

    /// <summary>The game seconds of this attempt.</summary>
    public const string TimeSpent = "TimeSpent";

    public const string MovedTiles = "MovedTiles";
    public const string CarId = "CarId";
    public const string BoosterId = "BoosterId";
    public const string EpisodeId = "EpisodeId";
    public const string CurrencyType = "Currency";
    public const string Reward = "RewardName";
    public const string AdSdk = "AdSDKName";
    public const string AdPlacement = "AdPlacementId";
    public const string CarCrashCause = "CrashedBy";
    public const string AppRating = "AppRating";
    public const string UserAge = "UserAge";
}
