namespace Kerbside.Data.Player;

/// <summary>The player's record of one campaign or review episode.</summary>
public sealed class EpisodeProfile(EpisodeInfo info) : ProfileRecord<EpisodeProfile>
{
    public readonly EpisodeInfo info = info;

    bool _purchased;
    bool _newLabelShown;
    bool _unlockedMessageShown;

    /// <summary>Opened early, for gems.</summary>
    public bool purchased { get => _purchased; set => Change(ref _purchased, value); }

    public bool newLabelShown { get => _newLabelShown; set => Change(ref _newLabelShown, value); }

    public bool unlockedMessageShown { get => _unlockedMessageShown; set => Change(ref _unlockedMessageShown, value); }

    /// <summary>Marked as new, and its page has not been seen yet.</summary>
    public bool IsNew => info.showNewLabel && !newLabelShown;

    /// <summary>The level's position in the episode, or -1.</summary>
    public int GetLevelIndex(string? levelId) => Array.FindIndex(info.levels, level => level.id == levelId);

    public bool ContainsLevelId(string? levelId) => GetLevelIndex(levelId) >= 0;

    public void Save() => RaiseChange();

    public override void Clear() => _purchased = _newLabelShown = _unlockedMessageShown = false;

    public override void UpdateFromJSON(JsonNode node) =>
        (_purchased, _newLabelShown, _unlockedMessageShown) = (node["p"].AsFlag, node["n"].AsFlag, node["u"].AsFlag);

    public override string GetJSON() => new JsonWriter()
        .Add("id", info.id)
        .AddFlag("p", _purchased)
        .AddFlag("n", _newLabelShown)
        .AddFlag("u", _unlockedMessageShown)
        .ToString();
}
