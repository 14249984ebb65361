namespace Kerbside.Traffic.Routes;

/// <summary>The planned drive of a vehicle. It grows at the end tile by tile, and the driver takes segments off the front.</summary>
public sealed class CarPath(Tile? startTile, Direction startDirection, bool isTutorial = false)
{
    public readonly List<CarPathItem> items = [];
    public bool isTutorial = isTutorial;

    public CarPath(CarPath anotherPath, bool isTutorial) : this(anotherPath.startTile, anotherPath.startDirection, isTutorial) =>
        items.AddRange(anotherPath.items.Select(item => item.Clone()));

    public Tile? startTile { get; set; } = startTile;

    /// <summary>Where the vehicle faces on the start tile.</summary>
    public Direction startDirection { get; set; } = startDirection;

    public int Length => items.Count;

    public CarPathItem? First() => ItemAt(0);

    public CarPathItem? Last() => ItemAt(Length - 1);

    public CarPathItem? PreLast() => ItemAt(Length - 2);

    /// <summary>The segment after the given one. After one that has been taken off the route comes the first.</summary>
    public CarPathItem? GetNextItem(CarPathItem? item) => item == null ? null : ItemAt(items.IndexOf(item) + 1);

    /// <summary>Takes the next segment off the route, for the vehicle to drive.</summary>
    public CarPathItem? TakeFirst()
    {
        var first = First();
        if (first != null)
            items.RemoveAt(0);
        return first;
    }

    /// <summary>Adds a step to a neighbour of the last tile. Going back the way it came, the vehicle stops and changes gear.</summary>
    public void AddTile(Tile tile, bool allowReverse)
    {
        var previous = Last();
        if ((previous?.tile ?? startTile) is not { } from)
            return;

        var step = from.GetDirectionTo(tile);
        if (previous == null)
        {
            previous = PullAway(from, step, isReverse: step != startDirection);
        }
        else if (allowReverse && Location.IsReverse(previous.ExitDirection, step))
        {
            previous.toCenter = true;
            previous = PullAway(from, step, !previous.isReverse);
        }
        else
        {
            previous.toCenter = false;
            previous.rotation = Location.GetRotation(previous.direction, step);
        }

        AddItem(tile, step).isReverse = previous.isReverse;
    }

    /// <summary>Appends a segment that ends at the centre of the tile.</summary>
    public CarPathItem AddItem(Tile? tile, Direction direction)
    {
        var item = new CarPathItem { tile = tile, direction = direction, toCenter = true, isDrawing = Length > 0 };
        items.Add(item);
        return item;
    }

    public void RemoveItemAt(int index)
    {
        if (ItemAt(index) is not { } item)
            return;

        item.tile = null;
        items.RemoveAt(index);
    }

    /// <summary>Takes back the last step that was added.</summary>
    public void RemoveLastTile()
    {
        RemoveItemAt(Length - 1);
        if (Length == 1 || (Length > 1 && items[^1].tile == items[^2].tile))
            RemoveItemAt(Length - 1);
        if (Last() is { } last)
            (last.toCenter, last.rotation) = (true, Rotation.None);
    }

    /// <summary>Cuts the route so that it ends at the nearest tile centre ahead.</summary>
    public void Trim()
    {
        if (Length < 2)
            return;

        var first = items[0];
        var stop = first.fromCenter ? items[1].tile : first.tile;
        while (Length > 1)
            RemoveItemAt(Length - 1);
        if (first.toCenter)
            return;

        if (!first.fromCenter)
            Clear();
        AddItem(stop, first.direction).isReverse = first.isReverse;
    }

    /// <summary>
    /// Cuts the route behind the segment that is being driven, for the earliest stop. True when there is still room to
    /// stop on that very segment, which then ends at its centre.
    /// </summary>
    public bool TrimBehind(CarPathItem current, float fractionDriven)
    {
        var stopsShort = !current.IsTurn && !current.TouchesCenter && fractionDriven < 0.5f;
        current.toCenter |= stopsShort;
        if (current.toCenter)
            Clear();
        else
            Trim();
        return stopsShort;
    }

    /// <summary>Appends a route that was drawn from the end of this one.</summary>
    public void Combine(CarPath anotherPath)
    {
        if (anotherPath.Length < 2)
            return;

        startTile = (First() ?? anotherPath.items[0]).tile;
        foreach (var item in anotherPath.items.Skip(1))
        {
            if (item.tile is { } tile && tile != Last()?.tile)
                AddTile(tile, allowReverse: true);
        }
    }

    public void Clear()
    {
        startTile = null;
        items.ForEach(static item => item.tile = null);
        items.Clear();
    }

    public void SetAllDrawing(bool isDrawing) => items.ForEach(item => item.isDrawing = isDrawing);

    /// <summary>Changes the gear of every segment, for a vehicle that has been turned about.</summary>
    public void Inverse() => items.ForEach(static item => item.isReverse = !item.isReverse);

    public void UpdateParams(Tile? tile, Direction direction) => (startTile, startDirection) = (tile, direction);

    public string GetString() => string.Concat(items.Select(item =>
        $"(x={item.tile?.info.x}, y={item.tile?.info.y})\t{item.direction}, {item.rotation}, " +
        $"isReverse: {item.isReverse}, toCenter: {item.toCenter}, fromCenter: {item.fromCenter}\n"));

    CarPathItem? ItemAt(int index) => index >= 0 && index < Length ? items[index] : null;

    CarPathItem PullAway(Tile tile, Direction direction, bool isReverse)
    {
        var item = AddItem(tile, direction);
        (item.fromCenter, item.toCenter, item.isReverse) = (true, false, isReverse);
        return item;
    }
}
