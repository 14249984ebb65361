/*
 * Runs a loop that once a second either adds rows ahead of the cars or takes rows away behind
 * them, never both in one check. LevelStart starts it and a crash ends it. Growth passes from Grow
 * through the level profile to OnLevelExtended, which adds the objects and leaves ShowNewObjects
 * to reveal them; removal passes from Shrink to RemoveLine, with HideRemovedObjects to animate and
 * destroy. Both ways lead to Rearrange. carMaxY, isAddingTiles and the removal timer decide which
 * way a check goes.
 */
namespace Kerbside.Play.Endless;

/// <summary>
/// The endless mode's level. Its board grows northwards from random segments while a wall of fire takes its rows from the
/// south, ever sooner. It cannot be won, and the first crash ends the run.
/// </summary>
public sealed class GameInfinite : Game
{
    const int RowsAhead = 10, RowsBehind = 3, RowsPerSegment = 4, MostSegments = 3;
    const float CheckInterval = 1, FirstRemovalDelay = 15;
    const float minRemLineInterval = 1.5f, remLineIntervalDecrement = 0.1f;
    const float RoadDelay = 0.15f, DestroyDelay = 0.1f;
    const float GroundMargin = 10, GroundThickness = 0.2f;

    public required Node firewall;
    public BoxCollider ground = null!;

    float timeToRemoveLine = FirstRemovalDelay;
    float remLineInterval = 10;
    bool isAddingTiles;

    /// <summary>The farthest row that a car has reached.</summary>
    public int carMaxY { get; private set; }

    /// <summary>The board grows and shrinks only while this is set.</summary>
    public bool isLevelPlaying { get; private set; }

    /// <summary>
    /// Game subscribes this to OnParked of each car, so the empty override is what keeps a parked
    /// car from completing the run.
    /// </summary>
    public override void CheckCompletion(Car? car) { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (cars is [var first, ..])
        {
            (gameCamera as TrackingCamera)?.trackTarget = first.Node;
            // Starts from the car's own row, or the first check would measure the board from row
            // 0.
            carMaxY = first.GetFieldPosition().Y;
        }
        AdjustGround();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        timeToRemoveLine -= Time.Delta;
    }

    protected override void LevelStart()
    {
        base.LevelStart();
        isLevelPlaying = true;
        StartRoutine(CheckLevelRoutine());
    }

    protected override void OnCarNextPathItem(Car car)
    {
        base.OnCarNextPathItem(car);
        carMaxY = Math.Max(carMaxY, car.GetFieldPosition().Y);
    }

    protected override void OnCarCrash(Car car)
    {
        isLevelPlaying = false;
        base.OnCarCrash(car);
    }

    IEnumerable<Wait> CheckLevelRoutine()
    {
        while (isLevelPlaying)
        {
            CheckLevel();
            yield return Wait.RealSeconds(CheckInterval);
        }
    }

    void CheckLevel()
    {
        if (tiles.Count == 0)
            return;

        var (minY, maxY) = (tiles.Min(tile => tile.info.y), tiles.Max(tile => tile.info.y));
        // Growing comes first. With carMaxY 5 and maxY 6, (5 - 6 + 10) / 4 gives 2 segments; with
        // maxY 12 the division gives 0 and the clamp raises it to 1. Otherwise rows go when the
        // timer is out or the board trails too far: with minY 0 and carMaxY 8, row 5 is passed on
        // and rows 0 to 5 go together.
        if (!isAddingTiles && maxY < carMaxY + RowsAhead)
            Grow(Math.Clamp((carMaxY - maxY + RowsAhead) / RowsPerSegment, 1, MostSegments));
        else if (timeToRemoveLine <= 0 || minY < carMaxY - RowsBehind)
            Shrink(Math.Max(minY, carMaxY - RowsBehind));
    }

    void Grow(int segments)
    {
        var chain = Profile.runner.RandomSegment().Clone();
        chain.RecolorElements(ColorQueue.NextColor());
        for (var i = 1; i < segments; i++)
            chain.Attach(Profile.runner.RandomSegment(), ColorQueue.NextColor());
        levelProfile.ExtendLevel(chain, OnLevelExtended);
    }

    void Shrink(int yCoord)
    {
        // Resets the timer whichever cause led to the removal, then shortens the wait for the one
        // after: 10 seconds, 9.9, 9.8, until it is down to about 1.5.
        timeToRemoveLine = remLineInterval;
        if (remLineInterval > minRemLineInterval)
            remLineInterval -= remLineIntervalDecrement;

        RemoveLine(yCoord);
        levelProfile.RemoveLine(yCoord);
    }

    void OnLevelExtended(List<TileInfo> newTileInfos, List<DropInfo> newDropInfos, List<DecorInfo> newDecorInfos)
    {
        // Stays set until ShowNewObjects has revealed everything, which keeps checks from growing
        // the board again meanwhile. Rows can still be removed.
        isAddingTiles = true;
        var oldNpcCount = npcs.Count;
        var newTiles = newTileInfos.ConvertAll(AddTile);
        // AddOccupant would also add cars for start tiles and count car balls; the filter keeps a
        // growing board to NPCs. They are appended to npcs, so those from oldNpcCount on are the
        // new ones.
        newTileInfos.FindAll(info => info.kind is TileKind.RoadRoller or TileKind.Patrol).ForEach(AddOccupant);
        tiles.Sort(TileBase.UpToDownLeftToRightSortingComparer);
        FillNeighbourTiles();

        var newDrops = newDropInfos.Select(AddDrop).OfType<Drop>().ToList();
        drops.Sort(DropBase.UpToDownLeftToRightSortingComparer);
        var newDecors = newDecorInfos.ConvertAll(AddDecor);
        decors.Sort(DecorBase.UpToDownLeftToRightSortingComparer);

        StartRoutine(ShowNewObjects(new(newTiles, newDrops, newDecors, npcs[oldNpcCount..])));
        Rearrange(growsNorthwards: true);
    }

    IEnumerable<Wait> ShowNewObjects(Stretch added)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;

        added.Tiles.ForEach(tile => tile.EnableWallsActiveAreas());
        var nearestFirst = InBoardOrder(added.Fixtures).OrderBy(animator => animator.Node.Position.Z);
        yield return Wait.RealSeconds(InTurn([.. nearestFirst], (animator, delay) => animator.Show(isAnimated: true, delay)));

        ShowInTurn(added.Npcs);
        isAddingTiles = false;
        ActivateNewElements();
    }

    void ActivateNewElements()
    {
        foreach (var teleport in tiles.Select(tile => tile.extension).OfType<TileTeleport>())
            teleport.Activate();
        TileRailroad.ActivateRailroad();
    }

    /// <summary>Takes everything on and below the row off the board. A car that stands there crashes.</summary>
    void RemoveLine(int yCoord)
    {
        var lostNpcs = TakeOut(npcs, npc => npc.GetFieldPosition().Y <= yCoord);
        lostNpcs.ForEach(npc => npc.active = false);
        cars.FindAll(car => car.GetFieldPosition().Y <= yCoord).ForEach(car => car.model.Crash(CrashCause.None));

        var removed = new Stretch(
            TakeOut(tiles, tile => tile.info.y <= yCoord),
            TakeOut(drops, drop => drop.info.y <= yCoord),
            TakeOut(decors, decor => decor.info.y <= yCoord),
            lostNpcs);
        FillNeighbourTiles();
        StartRoutine(HideRemovedObjects(removed));
    }

    IEnumerable<Wait> HideRemovedObjects(Stretch removed)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;

        var animators = InBoardOrder([.. removed.Fixtures, .. removed.Npcs]);
        yield return Wait.RealSeconds(InTurn(animators, (animator, delay) => animator.Hide(isAnimated: true, delay)));

        // Nodes go only after the hiding animations have had their time, and the road is laid anew
        // last, so it stays under the objects while they vanish.
        foreach (var owner in (Component[])[.. removed.Tiles, .. removed.Drops, .. removed.Decors])
            owner.Node.Inactive().Destroy(DestroyDelay);
        Rearrange(growsNorthwards: false);
    }

    void Rearrange(bool growsNorthwards)
    {
        road.Create(tiles, isAnimated: true, RoadDelay, inverseZOrdering: growsNorthwards);
        gameCamera.Arrange(tiles, immediate: false);
        AdjustGround();
        ArrangeField();
    }

    void AdjustGround()
    {
        // Bounds are taken over tile centres, not edges, and the casts cut off fractions. With
        // centres from Z 3 to 12, the ground lies at Z 7 and is 9 + 10 long, and the fire stands
        // at Z 2.
        var board = Bounds.Of([.. tiles.Select(tile => tile.info.Cell.Center)]);
        var (x, z) = ((int)board.Center.X, (int)board.Center.Z);
        ground.Node.Position = new(x, 0, z);
        ground.Size = new(board.Size.X + GroundMargin, GroundThickness, board.Size.Z + GroundMargin);
        firewall.Position = new(x, 0, board.Min.Z - 1);
    }

    static List<T> TakeOut<T>(List<T> items, Predicate<T> isLost)
    {
        var lost = items.FindAll(isLost);
        items.RemoveAll(isLost);
        return lost;
    }

    /// <summary>What stands on some rows that are joining the board or leaving it.</summary>
    sealed record Stretch(List<Tile> Tiles, List<Drop> Drops, List<Decor> Decors, List<NpcBase> Npcs)
    {
        public IEnumerable<SceneObject?> Fixtures => FixturesOf(Tiles, Drops, Decors);
    }

    /// <summary>Deals each segment a colour of its own, so that its signals do not reach its neighbours.</summary>
    static class ColorQueue
    {
        static readonly WallColor[] colors = [WallColor.Red, WallColor.Yellow, WallColor.Green, WallColor.Blue];
        /// <summary>
        /// Starts at -1 so that the first colour dealt is index 0, red. Being static, the index
        /// carries on into the next run.
        /// </summary>
        static int currentIndex = -1;

        public static WallColor NextColor() => colors[currentIndex = (currentIndex + 1) % colors.Length];
    }
}
