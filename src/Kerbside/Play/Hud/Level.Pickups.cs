namespace Kerbside.Play.Hud;

// What has been picked up in this play. It stays readable for the reward until the next level is set up.
public partial class Level
{
    // With the place that each had in the level's drop list when it was taken: the endless mode shifts that list.
    static readonly Dictionary<DropInfo, int> takenPickups = [];
    static readonly HashSet<DropInfo> bankedPickups = [];

    /// <summary>The places of the coins taken, in the level's drop list.</summary>
    public static List<int> collectedCoins { get; private set; } = [];

    public static List<int> collectedGems { get; private set; } = [];
    public static bool isCarPartCollected { get; private set; }

    /// <summary>Counts a coin, a gem or a car part as taken. Other pickups count for nothing here.</summary>
    public static void TakePickup(DropInfo pickup)
    {
        var place = Record.info.drops.IndexOf(pickup);
        if (takenPickups.TryAdd(pickup, place))
            PlacesOf(pickup.kind)?.Add(place);
        isCarPartCollected |= pickup.kind == DropKind.CarPart;
    }

    /// <summary>Takes back what <see cref="TakePickup"/> counted for that very pickup.</summary>
    public static void ReturnPickup(DropInfo pickup)
    {
        if (takenPickups.Remove(pickup, out var place))
            PlacesOf(pickup.kind)?.Remove(place);
        isCarPartCollected = takenPickups.Keys.Any(taken => taken.kind == DropKind.CarPart);
    }

    /// <summary>Pays the coins and gems of an endless run into the balances. None is paid twice, even if it is taken again.</summary>
    public static void BankPickups()
    {
        var due = takenPickups.Keys.Except(bankedPickups).ToList();
        bankedPickups.UnionWith(due);
        Profile.coins += due.Count(pickup => pickup.kind == DropKind.Coin);
        Profile.gems += due.Count(pickup => pickup.kind == DropKind.Gem);
    }

    static void ForgetPickups()
    {
        takenPickups.Clear();
        bankedPickups.Clear();
        (collectedCoins, collectedGems, isCarPartCollected) = ([], [], false);
    }

    static List<int>? PlacesOf(DropKind kind) => kind switch
    {
        DropKind.Coin => collectedCoins,
        DropKind.Gem => collectedGems,
        _ => null,
    };
}
