namespace Kerbside.Editor;

/// <summary>What a level needs before it can be tried out: a road, a car, and a finish for every car.</summary>
public static class PlayCheck
{
    /// <summary>The string key of the first rule that the board breaks, if it breaks any.</summary>
    public static string? FindFault(List<TileInfo> tiles)
    {
        if (tiles.Count == 0)
            return "LevelEditor_DrawRoadMessage";

        var starts = tiles.Where(tile => tile.kind == TileKind.Start).Select(tile => tile.color).ToList();
        if (starts.Count == 0)
            return "LevelEditor_SpecifyStartMessage";

        var finishes = tiles.SelectMany(FinishColors).ToList();
        if (finishes.Count == 0)
            return "LevelEditor_SpecifyFinishMessage";

        // A car of any colour is not counted, and a spray shop can make a car fit any finish.
        starts.RemoveAll(color => color == TileColor.Any);
        var canRepaint = tiles.Exists(tile => tile.kind == TileKind.SprayShop);
        return (canRepaint ? finishes.Count >= starts.Count : AreMatched(starts, finishes)) ? null : "LevelEditor_NotMatchedMessage";
    }

    static bool AreMatched(List<TileColor> starts, List<TileColor> finishes)
    {
        int Count(TileColor color) => finishes.Count(finish => finish == color);

        var cars = starts.CountBy(color => color).ToList();
        var any = Count(TileColor.Any);
        return cars.TrueForAll(car => Count(car.Key) + any >= car.Value) && cars.Sum(car => Count(car.Key)) + any >= starts.Count;
    }

    static TileColor[] FinishColors(TileInfo tile) => tile.kind switch
    {
        TileKind.Finish => [tile.color],
        TileKind.MultiParking => [tile.color, tile.secondaryColor],
        _ => [],
    };
}
