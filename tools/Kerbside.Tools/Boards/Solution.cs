using System.Globalization;

namespace Kerbside.Tools.Boards;

/// <summary>
/// What a player does to win a level, as actions separated by semicolons:
/// <code>
/// 0,2 NNE      draw the route of the car on that cell, a step for each letter, and let everything come to rest
/// 0,2 press    tap that car, so that it presses the wall on its left or works its lift
/// at 6.5       wait until that many seconds after the start of the level
/// train 3      wait until a train has gone through that row
/// </code>
/// </summary>
public sealed class Solution(string text)
{
    const string Compass = "NESW";

    /// <summary>The recorded solutions, by level id. A line of their files is an id, a colon and the actions.</summary>
    public static IReadOnlyDictionary<string, Solution> Recorded { get; } =
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Solutions")).SelectMany(File.ReadLines)
            .Where(line => line is [not '#', ..]).Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0], parts => new Solution(parts[1]));

    public void Play(Playthrough play)
    {
        play.WaitForCamera();
        foreach (var action in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            Do(play, action);
    }

    public static void Do(Playthrough play, string action)
    {
        switch (action.Split(' '))
        {
            case ["at", var time]:
                play.RunUntil(() => Time.Now - play.LevelStartTime >= float.Parse(time, CultureInfo.InvariantCulture));
                break;
            case ["train", var row]:
                var crossing = play.FindAll<TileRailroad>().First(railroad => railroad.info.y == int.Parse(row));
                play.RunUntil(() => crossing.currentTrain.Exists());
                play.RunUntil(() => !crossing.currentTrain.Exists());
                break;
            case [var place, "press"]:
                Press(play, CellAt(place));
                break;
            case [var place, var steps]:
                Drive(play, CellAt(place), steps);
                break;
            default:
                throw new FormatException($"\"{action}\" is no action.");
        }
    }

    static void Press(Playthrough play, Cell cell)
    {
        var car = play.Select(cell.X, cell.Y).SelectedCar;
        if (car.IsHeldAloft)
        {
            play.Click(play.Game.gameCamera.camera.WorldToScreen(car.model.collider.Bounds.Center).AsVector2());
            play.RunUntil(() => car.mode != CarMode.Elevating, timeout: 10);
        }
        else
        {
            play.PressWall();
        }
        play.Settle();
    }

    static void Drive(Playthrough play, Cell start, string steps)
    {
        List<Cell> route = [start];
        foreach (var step in steps)
            route.Add(route[^1].Towards((Direction)Compass.IndexOf(step)));
        play.Select(start.X, start.Y).DragThrough([.. route.Select(cell => (cell.X, cell.Y))]).Settle();
    }

    static Cell CellAt(string place) =>
        place.Split(',') is [var x, var y] ? new(int.Parse(x), int.Parse(y)) : throw new FormatException($"\"{place}\" is no cell.");
}
