/*
 * Draws car routes on the tile as copies of a few fixed pieces, and keeps them in two lists, one
 * for route segments and one for end markers. A segment is known by its piece and colour, an end
 * marker by its car, so a redraw can find and reuse what is already there. Redraws run in a fixed
 * order: mark dirty, add, then delete dirty. Until that last step nothing is hidden and the
 * drawing order is not settled.
 */
namespace Kerbside.Board;

// The routes that are drawn on the tile. A redraw marks every sprite dirty, adds the routes to be shown, which cleans the sprites
// that they already have, and deletes what is still dirty.
public sealed partial class Tile
{
    /// <summary>
    /// Segments and end markers are each numbered from here, separately, so one of each may share
    /// an order.
    /// </summary>
    const int FirstRouteOrder = 5;
    const float ForwardWipeSeconds = 0.3f;
    const float ReverseWipeSeconds = 0.5f;

    /// <summary>From the centre to the named side.</summary>
    public required RoutePiece halfPathNorth, halfPathEast, halfPathSouth, halfPathWest;

    public required RoutePiece fullPathVertical, fullPathHorizontal;

    /// <summary>A right turn out of the named heading. Driven the other way, it is a left turn.</summary>
    public required RoutePiece rotatePathNorthRight, rotatePathEastRight, rotatePathSouthRight, rotatePathWestRight;

    public required Template<CarEndPathSprite> endPath;
    public required Template<WrongTileSprite> wrongTile;

    public readonly List<CarPathSprite> pathSprites = [];
    public readonly List<CarEndPathSprite> endPathSprites = [];

    public WrongTileSprite? wrongTileSprite { get; private set; }

    /// <summary>
    /// Pieces have no direction of their own. Heading south to the centre covers the same half as
    /// heading north from it, so both give halfPathNorth; a left turn out of west is a right turn
    /// out of north driven backwards. A turn is tested first, and fromCenter decides if both centre
    /// flags are set.
    /// </summary>
    public RoutePiece? GetPathSpriteSource(CarPathItem pathItem) => pathItem switch
    {
        { rotation: not Rotation.None } => (pathItem.rotation, pathItem.direction) switch
        {
            (Rotation.Right, Direction.North) or (Rotation.Left, Direction.West) => rotatePathNorthRight,
            (Rotation.Right, Direction.East) or (Rotation.Left, Direction.North) => rotatePathEastRight,
            (Rotation.Right, Direction.South) or (Rotation.Left, Direction.East) => rotatePathSouthRight,
            (Rotation.Right, Direction.West) or (Rotation.Left, Direction.South) => rotatePathWestRight,
            _ => null,
        },
        { fromCenter: true } or { toCenter: true } => (pathItem.fromCenter, pathItem.direction) switch
        {
            (true, Direction.North) or (false, Direction.South) => halfPathNorth,
            (true, Direction.East) or (false, Direction.West) => halfPathEast,
            (true, Direction.South) or (false, Direction.North) => halfPathSouth,
            (true, Direction.West) or (false, Direction.East) => halfPathWest,
            _ => null,
        },
        _ => Location.GetOrientation(pathItem.direction) == Orientation.Horizontal ? fullPathHorizontal : fullPathVertical,
    };

    /// <summary>
    /// Matching relies on a copy bearing its source's name, and on the pieces having different
    /// names. Routes of one colour that cross the same piece in opposite directions share one
    /// sprite.
    /// </summary>
    public CarPathSprite? GetPathSprite(CarPathItem pathItem, TileColor color) => GetPathSpriteSource(pathItem) is { } source
        ? pathSprites.Find(sprite => sprite.Node.Name == source.Name && sprite.color == color)
        : null;

    /// <summary>Keeps or makes the sprite of the segment, set to be wiped the way the car drives.</summary>
    public void AddPathSprite(CarPathItem pathItem, TileColor color)
    {
        if (GetPathSpriteSource(pathItem) is not { } source)
            return;

        if (GetPathSprite(pathItem, color) is not { } sprite)
        {
            sprite = source.Copy(Node).Get<CarPathSprite>();
            sprite.color = color;
            // Provisional: DeleteDirtyPathSprites numbers the kept sprites afresh.
            sprite.spriteRenderer.SortingOrder = FirstRouteOrder;
            pathSprites.Add(sprite);
        }

        var isTurn = pathItem.rotation != Rotation.None;
        (sprite.isDirty, sprite.isDrawing) = (false, pathItem.isDrawing);
        sprite.hideType = isTurn ? CarPathSprite.HideType.Ronded : CarPathSprite.HideType.Linear;
        sprite.hideDuration = pathItem.isReverse ? ReverseWipeSeconds : ForwardWipeSeconds;
        // Set again on a reused sprite too, since the new route may run the other way. Turn pieces
        // are drawn as right turns, so left ones flip. A half flips when it leaves the centre; a
        // full one flips heading north or west, but not south or east.
        sprite.flipHideDirection = isTurn
            ? pathItem.rotation == Rotation.Left
            : pathItem.fromCenter || pathItem is { toCenter: false, direction: Direction.North or Direction.West };
    }

    public void SetPathSpritesDirty() => pathSprites.ForEach(sprite => sprite.isDirty = true);

    public void SetIsDrawingAndDirty(TileColor color, bool isDrawing, bool isDirty)
    {
        foreach (var sprite in PathSpritesOf(color))
            (sprite.isDrawing, sprite.isDirty) = (isDrawing, isDirty);
    }

    /// <summary>
    /// Only sets a flag. Call it before DeleteDirtyPathSprites, which hides the dirty sprites and
    /// drops them from the list that this searches.
    /// </summary>
    public void SetHideByFade(TileColor color)
    {
        foreach (var sprite in PathSpritesOf(color))
            sprite.hideByFade = true;
    }

    public void DeleteDirtyPathSprites()
    {
        // Kept sprites are numbered without gaps in list order, so later ones lie on top: of three
        // with the middle one dirty, the others get 5 and 6. Removal waits until after the loop,
        // because a list must not change while it is enumerated.
        var order = FirstRouteOrder;
        foreach (var sprite in pathSprites)
        {
            if (sprite.isDirty)
                sprite.Hide();
            else
                sprite.spriteRenderer.SortingOrder = order++;
        }
        pathSprites.RemoveAll(sprite => sprite.isDirty);
    }

    public CarEndPathSprite? GetEndPathSprite(Car car) => endPathSprites.Find(marker => marker.relatedCar == car);

    /// <summary>Keeps or makes the marker that says that the car's route ends here.</summary>
    public void AddEndPathSprite(Car car)
    {
        if (GetEndPathSprite(car) is not { } marker)
        {
            marker = endPath.Copy(Node);
            (marker.relatedCar, marker.parentTile, marker.color) = (car, this, car.color);
            endPathSprites.Add(marker);
        }
        marker.isDirty = false;
    }

    public void SetEndPathSpritesDirty() => endPathSprites.ForEach(marker => marker.isDirty = true);

    /// <summary>
    /// Lets one car's marker go without touching the others; without a marker it does nothing.
    /// </summary>
    public void MarkEndPathDirty(Car car) => GetEndPathSprite(car)?.isDirty = true;

    public void DeleteDirtyEndPathSprites()
    {
        var order = FirstRouteOrder;
        foreach (var marker in endPathSprites)
        {
            if (marker.isDirty)
            {
                (marker.relatedCar, marker.parentTile) = (null, null);
                // The links are cut before hiding, so a marker on its way out no longer refers to
                // the car or the tile.
                marker.Hide();
            }
            else
                (marker.spriteRenderer.SortingOrder, marker.collider.Enabled) = (order++, true);
        }
        endPathSprites.RemoveAll(marker => marker.isDirty);
    }

    /// <summary>Marks the tile as out of reach, unless the last such mark is still showing.</summary>
    public void AddWrongTileSprite()
    {
        // The property can still hold a mark that has been destroyed, which counts as none.
        if (wrongTileSprite is null or { isDestroyed: true })
            wrongTileSprite = wrongTile.Copy(Node);
    }

    /// <summary>
    /// Evaluated lazily over the live list, so a loop over it must not add or remove sprites.
    /// </summary>
    IEnumerable<CarPathSprite> PathSpritesOf(TileColor color) => pathSprites.Where(sprite => sprite.color == color);
}
