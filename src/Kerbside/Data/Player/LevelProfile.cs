using System.Globalization;

namespace Kerbside.Data.Player;

public enum LevelState { Uncompleted, Completed }

/// <summary>One level of one list: the player's best result, the pickups already taken, and the board once it is loaded.</summary>
public sealed class LevelProfile(LevelInfo info) : ProfileRecord<LevelProfile>
{
    public const int MaxStars = 3;

    const int FreeLevels = 30;

    /// <summary>An extra level opens with full marks on the levels this many places before it.</summary>
    static readonly int[] KeyLevelDistances = [5, 10, 15, 20];

    public readonly DateTime date = Time.WallClock.DateTime;

    /// <summary>The campaign's entry for the level; the levels of other lists have none.</summary>
    public readonly LevelIdInfo? idInfo;

    /// <summary>The position in the whole campaign, or -1 outside it.</summary>
    public int index = -1;
    public int indexInEpisode = -1;

    LevelInfo _info = info;
    LevelState _state;
    int _tilesCount;
    bool _isBought;

    // The pickups that were collected, by their positions in the level's drop list.
    List<int> coins = [];
    List<int> gems = [];

    public LevelProfile(string id) : this(new LevelInfo(id))
    {
    }

    public LevelProfile(LevelIdInfo idInfo) : this(idInfo.id) => this.idInfo = idInfo;

    public string id { get; set; } = info.id;

    /// <summary>The board: an empty one until the list has loaded it.</summary>
    public LevelInfo info { get => _info; set => (_info, id) = (value, value.id); }

    public LevelState state { get => _state; set => Change(ref _state, value); }

    /// <summary>The fewest tiles driven, or 0 before the first result. A worse result is ignored.</summary>
    public int tilesCount
    {
        get => _tilesCount;
        set
        {
            if (_tilesCount != 0 && value >= _tilesCount)
                return;

            _tilesCount = value;
            RaiseChange();
        }
    }

    public bool isBought { get => index < FreeLevels || _isBought; set => Change(ref _isBought, value); }

    public bool isExtraLevel => indexInEpisode >= LevelsListProfile.levelsPerPage;

    public bool isLocked => isExtraLevel && !Profile.isAdminMode
        && KeyLevelDistances.Any(distance => Profile.preset.levels[index - distance].starsCount < MaxStars);

    public int starsCount => CountStars(idInfo?.tiles ?? _info.stars);

    public int coinsCount => coins.Count;

    public int gemsCount => gems.Count;

    public Difficulty difficultyLevel => idInfo?.difficulty ?? _info.stars[0] switch
    {
        >= 80 => Difficulty.VeryHard,
        >= 40 => Difficulty.Hard,
        >= 25 => Difficulty.Medium,
        _ => Difficulty.Easy,
    };

    public int price => difficultyLevel switch
    {
        Difficulty.Easy => isExtraLevel ? Profile.easyExtraLevelPrice : Profile.easyLevelPrice,
        Difficulty.Medium => isExtraLevel ? Profile.mediumExtraLevelPrice : Profile.mediumLevelPrice,
        Difficulty.Hard => isExtraLevel ? Profile.hardExtraLevelPrice : Profile.hardLevelPrice,
        Difficulty.VeryHard => isExtraLevel ? Profile.veryHardExtraLevelPrice : Profile.veryHardLevelPrice,
        var other => isExtraLevel ? 10 : (int)other + 3,
    };

    public bool ContainsCoin(int idx) => coins.Contains(idx);

    public bool ContainsGem(int idx) => gems.Contains(idx);

    public void AddCoin(int idx) => AddCoins([idx]);

    public void AddGem(int idx) => AddGems([idx]);

    public void AddCoins(IEnumerable<int> indexes) => AddCoinsAndGems(indexes, []);

    public void AddGems(IEnumerable<int> indexes) => AddCoinsAndGems([], indexes);

    public void AddCoinsAndGems(IEnumerable<int> coinsIndexes, IEnumerable<int> gemsIndexes)
    {
        List<int> newCoins = [.. coinsIndexes.Except(coins)];
        List<int> newGems = [.. gemsIndexes.Except(gems)];
        coins.AddRange(newCoins);
        gems.AddRange(newGems);
        if (newCoins.Count + newGems.Count > 0)
            RaiseChange();
    }

    /// <summary>Scales a result taken over from a level with those thresholds, so that it is as good here. Raises nothing.</summary>
    public void CorrectTilesCount(int[] tilesCnt)
    {
        var (own, other) = (idInfo?.tiles[0] ?? 0, tilesCnt[0]);
        if (own != 0 && other != 0 && own != other)
            _tilesCount = Maths.Round((float)_tilesCount / other * own);
    }

    /// <summary>Joins a segment to the top of the board and reports what was added.</summary>
    public void ExtendLevel(LevelInfo segment, Action<List<TileInfo>, List<DropInfo>, List<DecorInfo>>? callback = null)
    {
        _info.Attach(segment, out var tiles, out var drops, out var decors);
        callback?.Invoke(tiles, drops, decors);
    }

    /// <summary>Cuts the board off at the row and reports what was removed.</summary>
    public void RemoveLine(int yCoord, Action<List<TileInfo>, List<DropInfo>, List<DecorInfo>>? callback = null)
    {
        _info.ExcludeElementsBelow(yCoord, out var tiles, out var drops, out var decors);
        callback?.Invoke(tiles, drops, decors);
    }

    public override void Clear() => (_isBought, _state, _tilesCount, coins, gems) = (false, LevelState.Uncompleted, 0, [], []);

    public override void UpdateFromJSON(JsonNode node)
    {
        _state = (LevelState)node["s"].AsInt;
        if (node["t"].Exists)
            _tilesCount = node["t"].AsInt;
        if (node["b"].Exists)
            _isBought = node["b"].AsFlag;
        _isBought |= _state == LevelState.Completed;
        coins = [.. node["cns"].Items.Select(coin => coin.AsInt)];
        gems = [.. node["gms"].Items.Select(gem => gem.AsInt)];
    }

    public override string GetJSON() => new JsonWriter()
        .Add("id", id)
        .Add("s", (int)_state)
        .Add("t", _tilesCount)
        .AddFlag("b", isBought)
        .AddArray("cns", coins.Select(Digits))
        .AddArray("gms", gems.Select(Digits))
        .ToString();

    /// <summary>The stars that the best result earns against the two thresholds.</summary>
    internal int CountStars(int[] thresholds) =>
        _state != LevelState.Completed ? 0 : 1 + (_tilesCount <= thresholds[0] ? 1 : 0) + (_tilesCount <= thresholds[1] ? 1 : 0);

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
