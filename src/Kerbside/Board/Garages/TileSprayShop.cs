/*
 * Repaints a car in stages: RepaintCar holds it and shows the new colour, Spray runs the rack from
 * 0 to 1 while the tank empties, and OnRepaintComplete colours the car and lets it go. For undo,
 * InverseRepaint gives the old colour first, moves the rack out, then sprays it home as the tank
 * fills. Both directions share car, rackTween and fillTween, so InverseRepaint begins with Abort.
 */
namespace Kerbside.Board.Garages;

/// <summary>Gives a car the colour that follows its own in the shop's list, whichever colour the shop is showing.</summary>
public sealed class TileSprayShop : ColorCyclingBay
{
    /// <summary>Counts the shops of the whole run.</summary>
    static int lastIndex;

    public required SprayerMechanism sprayer;
    public float paintDuration = 2, restoreDuration = 0.25f;

    SprayShopHistory? history;
    Tween? rackTween, fillTween;

    /// <summary>The colour that it last gave a car. Undo leaves it alone.</summary>
    public TileColor lastPaintedColor { get; set; }

    /// <summary>
    /// False for an empty list too, which keeps TakeCar from reaching the division by zero in
    /// GetRepaintColorIndex.
    /// </summary>
    public bool IsCanPaint(Car visitor) => availableColors.Exists(other => other != visitor.color);

    /// <summary>
    /// In a list of red, blue and green, red gives 1 and green wraps to 0. A colour that is not
    /// listed has index -1, so it also gives 0.
    /// </summary>
    public int GetRepaintColorIndex(TileColor col) => (availableColors.IndexOf(col) + 1) % availableColors.Count;

    public override bool TakeCar(Car visitor)
    {
        if (!Accepts(visitor) || !IsCanPaint(visitor))
            return false;

        Lock();
        RepaintCar(visitor);
        return true;
    }

    public override void TakeCarAfterBooster(Car visitor)
    {
        if (lastPaintedColor != visitor.color)
            TakeCar(visitor);
    }

    public void SwitchToColor(TileColor tileColor, bool immediate)
    {
        // Setting the colour already listed adds no record. The timed cycle does not pass through
        // here, so its changes go unrecorded.
        var old = TakeColor(tileColor, immediate);
        if (old != tileColor)
            history?.AddColorRecord(old, tileColor);
    }

    public void RepaintCar(Car visitor)
    {
        Take(visitor);
        SwitchToColor(availableColors[GetRepaintColorIndex(visitor.color)], immediate: true);
        Spray(rackEnd: 1, OnRepaintComplete);
        // The car still has its old colour here, while color is already the new one. The length,
        // 2.25 seconds by default, matches the reverse play's rack move plus spray.
        history?.AddRepaintRecord(visitor, visitor.color, color, restoreDuration + paintDuration);
    }

    /// <summary>Gives the car its old colour at once, and has the sprayer suck the new one back in.</summary>
    public void InverseRepaint(Car visitor, TileColor carColor, TileColor shopColor)
    {
        Abort();
        Take(visitor);
        visitor.Repaint(carColor);
        SwitchToColor(shopColor, immediate: true);
        // Must follow Abort, whose Release fills the tank.
        sprayer.FillAmount = 0;
        MoveRack(1, restoreDuration, Ease.InCubic).OnComplete(OnInverseRestoreComplete);
    }

    /// <summary>Drops whatever it is doing, and leaves the car in the colour that it has.</summary>
    public void Abort()
    {
        // The rack's tween carries the completion step, which could otherwise still set
        // lastPaintedColor or start the reverse spray.
        rackTween?.Kill();
        Release();
        sprayer.RackPosition = 0;
    }

    protected override void OnFirstFrame()
    {
        index = lastIndex++;
        (sprayer.RackPosition, sprayer.FillAmount) = (0, 1);
        history = new(this);
        base.OnFirstFrame();
    }

    protected override void OnDestroy() => history?.Clear();

    protected override IEnumerable<TileColor> FillColorsList(List<TileInfo> cells)
    {
        if (cells.Exists(cell => cell.kind == TileKind.MultiParking))
            return AllColors;

        // Finish colours and laser fences decide the list; if there are none, the colours of the
        // starts do.
        var wanted = cells.SelectMany(ColorsAskedBy).ToList();
        return wanted.Count > 0 ? wanted : cells.Where(cell => cell.kind == TileKind.Start).Select(cell => cell.color);

        static IEnumerable<TileColor> ColorsAskedBy(TileInfo cell) =>
            cell is { kind: TileKind.Finish, color: not TileColor.Any } ? LaserColors(cell).Prepend(cell.color) : LaserColors(cell);
    }

    protected override TileColor ColorInPlay() => ListedColor;

    protected override void SetColor(Color shown) => sprayer.PaintColor = currentPlace.Color = shown;

    void Take(Car visitor)
    {
        car = visitor;
        visitor.StartPainting();
        collider.SetActive(true);
    }

    void Spray(float rackEnd, Action done)
    {
        sprayer.SprayEnabled = sprayer.CloudEnabled = true;
        MoveRack(rackEnd, paintDuration, Ease.Linear).OnComplete(done);
        // The fill ends opposite to the rack: a rackEnd of 1 empties the tank, and 0 fills it.
        fillTween = Tween.To(this, () => sprayer.FillAmount, fill => sprayer.FillAmount = fill, 1 - rackEnd, paintDuration)
            .Eased(Ease.Linear);
        SoundManager.PlaySoundFX(SoundFX.Game_Painting);
    }

    void OnRepaintComplete()
    {
        MoveRack(0, restoreDuration, Ease.OutCubic);
        lastPaintedColor = color;
        // Must come before Release, which clears car. A car no longer in Painting mode keeps its
        // colour.
        if (car is { mode: CarMode.Painting })
            car.color = color;
        Release();
    }

    void OnInverseRestoreComplete() => Spray(rackEnd: 0, done: Release);

    void Release()
    {
        // Left running, this tween would overwrite the full tank set next.
        fillTween?.Kill();
        sprayer.FillAmount = 1;
        sprayer.SprayEnabled = sprayer.CloudEnabled = false;
        collider.SetActive(false);
        (var served, car) = (car, null);
        served?.StopPainting();
    }

    Tween MoveRack(float end, float seconds, Ease ease)
    {
        rackTween?.Kill();
        return rackTween = Tween.To(this, () => sprayer.RackPosition, place => sprayer.RackPosition = place, end, seconds).Eased(ease);
    }
}
