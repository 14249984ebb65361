/*
 * Turns a set of cells into asphalt tiles, inner-corner fillers and kerb pieces, updating an
 * earlier layout instead of starting over. Create flags the pieces it holds as dirty, then has
 * Pave ask for what each cell needs; a request clears the flag of a matching piece or places a new
 * one. What is still dirty afterwards is hidden and dropped, and what is not yet shown is revealed
 * piece by piece. The steps must keep that order, since the dirty flag and isShown carry the
 * result from one to the next.
 */
namespace Kerbside.Play.Roads;

/// <summary>Lays asphalt under a set of cells and a kerb around it. Laid again, it keeps every piece that is still right.</summary>
public sealed class Road : Behaviour
{
    public const string Folder = "Level/Road/";

    /// <summary>A cell's corners clockwise from the north-west, each with the yaw that turns a piece made for that first one.</summary>
    static readonly (int X, int Y, float Yaw)[] Corners = [(-1, 1, 0), (1, 1, 90), (1, -1, 180), (-1, -1, 270)];

    public readonly List<RoadTile> roadTiles = [];
    public readonly List<RoadBorder> roadBorders = [];

    /// <summary>New pieces grow in from the north after the delay, or from the south with <paramref name="inverseZOrdering"/>.</summary>
    public void Create(IReadOnlyList<TileBase> tiles, bool isAnimated, float startDelay, bool inverseZOrdering)
    {
        roadTiles.ForEach(piece => piece.isDirty = true);
        roadBorders.ForEach(piece => piece.isDirty = true);

        var cells = tiles.Select(tile => tile.info.Cell).ToHashSet();
        foreach (var info in tiles.Select(tile => tile.info).InBoardOrder())
            Pave(info.Cell, (dx, dy) => cells.Contains(new(info.x + dx, info.y + dy)));

        // Corner fillers vanish at once even in an animated rebuild; other tiles shrink away.
        RemoveDirty(roadTiles, piece => isAnimated && piece.type != RoadTileType.Corner);
        RemoveDirty(roadBorders, _ => isAnimated);

        // The kerb is spread over the time that the asphalt really takes, or over the full
        // roadShowDuration if no tile is new.
        var duration = Reveal(roadTiles, GameSettings.roadShowDuration, GameSettings.roadTileMaxShowDelay);
        Reveal(roadBorders, duration, GameSettings.roadBorderMaxShowDelay);

        float Reveal(IEnumerable<RoadPiece> pieces, float within, float maxStep)
        {
            var order = Comparer<RoadPiece>.Create(inverseZOrdering ? RoadPiece.InverseSortingComparer : RoadPiece.SortingComparer);
            var hidden = pieces.Where(piece => !piece.isShown).Order(order).ToList();
            // Spreads the pieces over the given time, but no further apart than maxStep. With
            // within 1 and maxStep 0.1, 20 pieces start 0.05 apart and 1 is returned, while 4
            // pieces start 0.1 apart and 0.4 is returned. With no pieces the float division does
            // not throw, and the step goes unused.
            var step = Math.Min(within / hidden.Count, maxStep);
            for (var i = 0; i < hidden.Count; i++)
                hidden[i].Show(isAnimated, startDelay + step * i);
            return hidden.Count > 0 ? step * hidden.Count : within;
        }
    }

    /// <summary>Asks for the pieces of one cell, given which cells around it are road.</summary>
    void Pave(Cell cell, Func<int, int, bool> isRoad)
    {
        var shade = (cell.X + cell.Y) % 2 == 0 ? RoadTileKind.Dark : RoadTileKind.Light;
        var (type, angle) = ShapeOf(isRoad(0, 1), isRoad(1, 0), isRoad(0, -1), isRoad(-1, 0));
        AddRoadTile(type, shade, cell.Center, angle);

        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 1), (0, -1), (-1, 0), (1, 0)])
        {
            if (!isRoad(dx, dy))
                AddRoadBorder(RoadBorderKind.Straight, Rim(dx, dy), dx == 0 ? 0 : 90);
        }

        foreach (var (dx, dy, yaw) in Corners)
        {
            // Where one straight edge runs on through two cells, both ask for the same piece, and
            // the second request finds the first one's. With road on the diagonal and on just one
            // side, nothing is laid here: for cells (0,0), (1,0) and (1,1), the bend at their
            // shared corner comes from (1,0), which has road on both sides. If all three are road,
            // the corner lies inside it.
            switch (Beside: isRoad(dx, 0), Beyond: isRoad(0, dy), Diagonal: isRoad(dx, dy))
            {
                case (false, false, _):
                    AddRoadBorder(RoadBorderKind.Turn, Rim(dx, dy), yaw);
                    break;
                case (true, false, false):
                    AddRoadBorder(RoadBorderKind.Straight, Rim(dx, dy), 0);
                    break;
                case (false, true, false):
                    AddRoadBorder(RoadBorderKind.Straight, Rim(dx, dy), 90);
                    break;
                case (true, true, false):
                    // The kerb bends around the empty diagonal cell, so it faces the opposite way
                    // to an outer turn. The remainder keeps the yaw within the values of Corners,
                    // as 270 becomes 90, because IsAt compares it exactly.
                    AddRoadBorder(RoadBorderKind.Turn, Rim(dx, dy), (yaw + 180) % 360);
                    AddCornerRoadTile(shade, Rim(dx, dy), yaw);
                    break;
            }
        }

        Vector3 Rim(int dx, int dy) => cell.Center + new Vector3(dx, 0, dy) / 2;
    }

    /// <summary>
    /// A corner is rounded when both sides that meet there are open. Road to the north and west
    /// leaves only the south-east corner round, hence One; road to the north alone leaves both
    /// southern corners round, hence Two. Opposite neighbours, or three or more, leave none.
    /// </summary>
    static (RoadTileType Type, float Yaw) ShapeOf(bool north, bool east, bool south, bool west) => (north, east, south, west) switch
    {
        (true, false, false, true) => (RoadTileType.One, 0),
        (true, true, false, false) => (RoadTileType.One, 90),
        (false, true, true, false) => (RoadTileType.One, 180),
        (false, false, true, true) => (RoadTileType.One, 270),
        (true, false, false, false) => (RoadTileType.Two, 0),
        (false, true, false, false) => (RoadTileType.Two, 90),
        (false, false, true, false) => (RoadTileType.Two, 180),
        (false, false, false, true) => (RoadTileType.Two, 270),
        (false, false, false, false) => (RoadTileType.Four, 0),
        _ => (RoadTileType.Zero, 0),
    };

    void AddRoadTile(RoadTileType type, RoadTileKind shade, Vector3 position, float yaw)
    {
        // Corner fillers share this list, so they are left out of the search for the cell's own
        // tile.
        var old = roadTiles.Find(piece => piece.type != RoadTileType.Corner && piece.IsAt(position));
        if (old != null && old.type == type && old.IsAt(position, yaw))
        {
            old.isDirty = false;
            return;
        }

        // A new piece starts clean and not shown. On a cell that had no tile it stays so, and
        // Reveal grows it in with the others.
        var added = Place(roadTiles, RoadTile.TemplateName(type, shade), position, yaw);
        if (old == null)
            return;

        // A cell that only changes its shape must not blink.
        added.Show(isAnimated: false, 0);
        roadTiles.Remove(old);
        old.Node.Destroy();
    }

    void AddCornerRoadTile(RoadTileKind shade, Vector3 position, float yaw)
    {
        var placed = roadTiles.Find(piece => piece.type == RoadTileType.Corner && piece.IsAt(position, yaw));
        (placed ?? Place(roadTiles, RoadTile.TemplateName(RoadTileType.Corner, shade), position, yaw)).isDirty = false;
    }

    void AddRoadBorder(RoadBorderKind kind, Vector3 position, float yaw)
    {
        var placed = roadBorders.Find(piece => piece.kind == kind && piece.IsAt(position, yaw));
        (placed ?? Place(roadBorders, RoadBorder.TemplateName(kind), position, yaw)).isDirty = false;
    }

    T Place<T>(List<T> pieces, string name, Vector3 position, float yaw) where T : RoadPiece
    {
        var piece = Template.Instantiate(Folder + name, Node).At(position).Turned(yaw: yaw).Get<T>();
        pieces.Add(piece);
        return piece;
    }

    static void RemoveDirty<T>(List<T> pieces, Func<T, bool> isAnimated) where T : RoadPiece
    {
        foreach (var piece in pieces.Where(piece => piece.isDirty))
            piece.Hide(isAnimated(piece));
        // Pieces leave the list now, though they may still be shrinking, so a later Create cannot
        // pick up one that is about to be destroyed.
        pieces.RemoveAll(piece => piece.isDirty);
    }
}
