/*
 * Stops the colour cycle when a car stops here and, if the car is dirty and faces the right way,
 * washes it. Wash and InverseWash both start through Begin and finish through End, sharing the
 * held car, the two flags and the animator's bools. OnWashingComplete cleans the car and records
 * the wash. On undo, CarWashHistory calls InverseWash, with Abort clearing the bay before and
 * after the rewind.
 */
namespace Kerbside.Board.Garages;

/// <summary>Washes a dirty car. Its colour is only for show: it takes the colour of whichever car comes.</summary>
public sealed class TileCarWash : ColorCyclingBay
{
    public const string Idle = "CarWashIdle", Washing = "Washing", InverseWashing = "InverseWashing";

    /// <summary>Counts the washes of a level.</summary>
    public static int lastIndex;

    public required MeshRenderer[] meshRenderers;
    public required Animator washingAnimator;
    public required ParticleSystem washingParticles;

    CarWashHistory? history;

    public bool isWashing { get; private set; }
    public bool isInverseWashing { get; private set; }

    public override bool TakeCar(Car visitor)
    {
        // The cycle stays stopped while the car stands here; OnCarLeave starts it again.
        Lock();
        if (visitor.needToWash && Accepts(visitor))
        {
            if (visitor.color != color)
                SwitchToColor(visitor.color);
            Wash(visitor);
        }
        else if (GameExtensions.GetInteractableWall(Game.Current, visitor)?.DoCarAction(visitor) != true)
        {
            // Reached when no wash began and there was either no wall to act on or its action did
            // not return true.
            Game.Current.CheckForTrappedCars();
        }
        return true;
    }

    public override void TakeCarAfterBooster(Car visitor)
    {
        Lock();
        // Unlike TakeCar, this does not change the bay's colour to suit: a red bay leaves a dirty
        // blue car alone.
        if (visitor.needToWash && (color == visitor.color || color == TileColor.Any) && Accepts(visitor))
            Wash(visitor);
    }

    /// <summary>
    /// Passing the bay's own colour makes the comparison succeed, so the next change comes after
    /// five seconds, not one.
    /// </summary>
    public void Unlock() => Unlock(color);

    public void SwitchToColor(TileColor tileColor) => OnCycle(TakeColor(tileColor, immediate: false));

    public void Wash(Car dirty)
    {
        isWashing = true;
        Begin(dirty, Washing);
        SoundManager.PlaySoundFX(SoundFX.Game_CarWash);
    }

    public void OnWashingComplete()
    {
        // Testing isWashing first keeps a late call from reaching End, which would cut short a
        // reverse wash.
        if (!isWashing || End() is not { } clean)
            return;

        clean.StopWashing();
        history?.AddWashingRecord(clean);
    }

    /// <summary>Ends a wash early, with the car as clean as after a whole one.</summary>
    public void InterruptWashing()
    {
        if (car == null)
            return;

        // A forward wash is finished and recorded here, and Abort then finds no car and only
        // resets the bay. During a reverse wash this call does nothing and Abort ends it.
        OnWashingComplete();
        Abort();
    }

    public void InverseWash(Car clean)
    {
        Abort();
        isInverseWashing = true;
        Begin(clean, InverseWashing);
    }

    public void OnInverseWashingComplete()
    {
        if (isInverseWashing)
            End()?.StopInverseWashing();
    }

    /// <summary>Drops whatever it is doing, and leaves the car as dirty as it is.</summary>
    public void Abort()
    {
        End()?.StopInverseWashing();
        washingAnimator.Play(Idle);
    }

    protected override void OnFirstFrame()
    {
        // Picks the starting colour: with three colours available, indexes 0 to 2 get one each and
        // 3 falls back to the first.
        index = lastIndex++;
        history = new(this);
        base.OnFirstFrame();
    }

    protected override void OnDestroy() => history?.Clear();

    protected override IEnumerable<TileColor> FillColorsList(List<TileInfo> cells)
    {
        // Beside a parking lift, a spray shop can give a car any colour.
        if (cells.Exists(cell => cell.kind == TileKind.MultiParking) && cells.Exists(cell => cell.kind == TileKind.SprayShop))
            return AllColors;

        return cells.SelectMany(cell =>
            OwnColors(cell).Where(own => own is not (TileColor.Any or TileColor.None)).Concat(LaserColors(cell)));

        static TileColor[] OwnColors(TileInfo cell) => cell.kind switch
        {
            TileKind.Start or TileKind.Finish => [cell.color],
            TileKind.MultiParking => [cell.color, cell.secondaryColor],
            _ => [],
        };
    }

    protected override TileColor ColorInPlay() => info.color == TileColor.None ? color : info.color;

    /// <summary>
    /// Timed changes and SwitchToColor both come through here, after color has taken the new value.
    /// </summary>
    protected override void OnCycle(TileColor oldColor) => history?.AddColorRecord(oldColor, color);

    protected override void SetColor(Color shown)
    {
        currentPlace.Color = shown;
        foreach (var mesh in meshRenderers)
            mesh.Material.Color = shown;
    }

    void Begin(Car visitor, string clip)
    {
        car = visitor;
        visitor.StartWashing();
        collider.SetActive(true);
        washingAnimator.SetBool(clip, true);
        washingParticles.Play();
    }

    /// <summary>
    /// Clears the bay before the caller tells the car, and gives null when no car was held, so
    /// Abort can call it on an idle bay.
    /// </summary>
    Car? End()
    {
        isWashing = isInverseWashing = false;
        washingAnimator.SetBool(Washing, false);
        washingAnimator.SetBool(InverseWashing, false);
        washingParticles.Stop();
        collider.SetActive(false);
        (var served, car) = (car, null);
        return served;
    }
}

/// <summary>Passes on the ends of the wash's two clips.</summary>
public sealed class TileCarWashWashingAnimator : Behaviour
{
    public event Action? OnWashingComplete, OnInverseWashingComplete;

    public void WashingComplete() => OnWashingComplete?.Invoke();

    public void InverseWashingComplete() => OnInverseWashingComplete?.Invoke();
}
