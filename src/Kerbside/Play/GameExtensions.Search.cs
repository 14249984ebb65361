using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Play;

// Shortest routes. A result runs from the target back to the start, both included, and has fewer steps than the limit; a limit of
// zero or less is none. Ties go to the neighbour that comes first in board order: north, west, east, south.
public static partial class GameExtensions
{
    public static bool CanBuildPath(Game game, Car? car, Tile tileFrom, Tile tileTo, [NotNullWhen(true)] out List<Tile>? path,
        int distLimit, Direction? carDirectionOverriden = null, bool isTutorial = false)
    {
        path = Distances(game, tileFrom, tileTo, distLimit, CanStep) is { } distances
            ? Descend(game, distances, tileTo, (tile, previous) => CanStep(previous, tile))
            : null;
        return path != null;

        bool CanStep(Tile from, Tile to) => CanMove(game, car, from, to, from == tileFrom, carDirectionOverriden, isTutorial);
    }

    /// <summary>Of the shortest routes, prefers one that begins straight ahead.</summary>
    public static bool CanBuildPathFrontPriority(Game game, Car car, Tile tileFrom, Tile tileTo, [NotNullWhen(true)] out List<Tile>? path,
        int distLimit, Direction? carDirectionOverriden = null)
    {
        path = null;
        if (Distances(game, tileTo, tileFrom, distLimit, (tile, previous) => CanStep(previous, tile)) is not { } distances)
            return false;

        path = game.GetTile(tileFrom, carDirectionOverriden ?? car.direction) is { } ahead
            && distances.GetValueOrDefault(ahead, -1) == distances[tileFrom] - 1
            && CanMove(game, car, tileFrom, ahead, directionCondition: false)
                ? [tileFrom, .. Descend(game, distances, ahead, CanStep)]
                : Descend(game, distances, tileFrom, CanStep);
        path.Reverse();
        return true;

        bool CanStep(Tile from, Tile to) => CanMove(game, car, from, to, from == tileFrom, carDirectionOverriden);
    }

    /// <summary>A route that may come back through the start after one step. The first step that leads anywhere is taken.</summary>
    public static bool CanBuildPathWithStepBack(Game game, Car car, Tile tileFrom, Tile tileTo, [NotNullWhen(true)] out List<Tile>? path,
        int distLimit, Direction? carDirectionOverriden = null)
    {
        path = null;
        if (tileFrom == tileTo || !game.neighbourTiles.TryGetValue(tileFrom, out var neighbours))
            return false;

        foreach (var first in neighbours)
        {
            if (CanMove(game, car, tileFrom, first, directionCondition: true, carDirectionOverriden)
                && CanBuildPath(game, car, first, tileTo, out path, distLimit - 1, carDirectionOverriden))
            {
                path.Add(tileFrom);
                return true;
            }
        }
        return false;
    }

    /// <summary>Spreads from the origin until it meets the goal, and gives the steps to every tile met. None if it never does.</summary>
    static Dictionary<Tile, int>? Distances(Game game, Tile origin, Tile goal, int limit, Func<Tile, Tile, bool> canSpread)
    {
        Dictionary<Tile, int> distances = new() { [origin] = 0 };
        Queue<Tile> frontier = new([origin]);
        while (frontier.TryDequeue(out var tile) && distances[tile] + 1 != limit)
        {
            foreach (var next in game.neighbourTiles.GetValueOrDefault(tile) ?? [])
            {
                if (distances.ContainsKey(next) || !canSpread(tile, next))
                    continue;

                distances[next] = distances[tile] + 1;
                if (next == goal)
                    return distances;
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>The tiles from this one down to the origin of the distances.</summary>
    static List<Tile> Descend(Game game, Dictionary<Tile, int> distances, Tile tile, Func<Tile, Tile, bool> canStep)
    {
        List<Tile> path = [tile];
        for (var left = distances[tile] - 1; left >= 0; left--)
            path.Add(game.neighbourTiles[path[^1]].First(next => distances.GetValueOrDefault(next, -1) == left && canStep(path[^1], next)));
        return path;
    }
}
