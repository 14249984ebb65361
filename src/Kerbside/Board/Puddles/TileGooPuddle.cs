/*
 * Slows a vehicle from the moment it enters until 1.5 seconds after it leaves, and sinks one
 * victim at a time. FallDown stores the victim in car or npc, which makes the puddle busy, hangs
 * it on carHolder and starts the platform. OnFallComplete calms the surface and turns the trigger
 * on again; OnDiveComplete ends the victim's fall and frees the puddle. AbandonFall is the other
 * way out, taken when a rewind starts.
 */
namespace Kerbside.Board.Puddles;

/// <summary>Goo that slows whatever drives through it, and swallows whatever stops in it.</summary>
public sealed class TileGooPuddle : TilePuddle
{
    const float StickySeconds = 1.5f;
    const float Swell = 1.15f, SwellSeconds = 0.5f;

    public readonly GooSlowEffect slowEffect = new();

    public required Node gooSprite;
    public required FallingPlatformAnimator platformAnimator;

    /// <summary>Goes down with the platform.</summary>
    public required Node carHolder;

    /// <summary>The trigger that notices vehicles.</summary>
    public required Node collider;

    public Template? splashFXSrc, bubblesFXSrc;

    GooPuddleHistory? history;
    Car? car;
    NpcBase? npc;
    Node? originalParent;

    public bool IsFree() => car == null && npc == null;

    public override bool TakeCar(Car car)
    {
        if (IsFree())
            FallDown(car);
        // The answer is true even when the puddle is busy and this car does not sink.
        return true;
    }

    public override void TakeNpc(NpcBase npc)
    {
        if (IsFree())
            FallDown(npc);
    }

    public override bool TakeNpcAfterUndo(NpcBase npc)
    {
        if (!IsFree())
            return false;

        // The NPC is centred on the tile before carHolder takes it with its world pose.
        npc.Node.Position = Node.Position;
        FallDown(npc);
        return true;
    }

    public void FallDown(Car victim)
    {
        (car = victim).StartFalling();
        StartFalling(victim.Node);
        history?.AddCarRecord(victim);
    }

    public void FallDown(NpcBase victim)
    {
        (npc = victim).StartFalling();
        StartFalling(victim.Node);
        history?.AddNpcRecord(victim);
    }

    public override void OnCarEnter(CarModel carModel)
    {
        carModel.car?.AddActiveEffect(slowEffect);
        carModel.npc?.AddActiveEffect(slowEffect);
        base.OnCarEnter(carModel);
    }

    public void OnCarExit(CarModel carModel) => StartRoutine(RemoveSlowEffectLater(carModel, StickySeconds));

    /// <summary>The surface closes over the victim.</summary>
    public void OnFallComplete()
    {
        Calm();
        splashFXSrc?.Copy(Node);
    }

    public void OnDiveComplete()
    {
        bubblesFXSrc?.Copy(Node);
        SoundManager.PlaySoundFX(SoundFX.Game_Absorb);
        // StopFalling needs the fields that ReleaseCarOrNpc clears, so it comes first.
        car?.StopFalling();
        npc?.StopFalling();
        ReleaseCarOrNpc();
    }

    /// <summary>Lets go of a victim that is still sinking, for a rewind to take it back.</summary>
    public void AbandonFall()
    {
        if (IsFree())
            return;

        // The victim leaves carHolder before the platform goes back to idle, so that the platform
        // does not lift it. Rest raises no events, so Calm has to be called here.
        ReleaseCarOrNpc();
        platformAnimator.Rest();
        Calm();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Without a running game, as in the level editor, the trigger stays off.
        collider.SetActive(Game.instance != null);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void StartFalling(Node victim)
    {
        // Read before SetParent overwrites it, because ReleaseCarOrNpc hands the victim back to
        // this parent.
        originalParent = victim.Parent;
        victim.SetParent(carHolder, keepWorldPose: true);
        gooSprite.TweenScale(new Vector3(Swell, 1, Swell), SwellSeconds);
        collider.SetActive(false);
        platformAnimator.Drop();
        CarStopOnTile();
    }

    void Calm()
    {
        gooSprite.TweenScale(1, SwellSeconds);
        collider.SetActive(true);
    }

    /// <summary>
    /// The fields are cleared even if no node is left to move, so the puddle becomes free again.
    /// </summary>
    void ReleaseCarOrNpc()
    {
        (car.OrNull()?.Node ?? npc.OrNull()?.Node)?.SetParent(originalParent, keepWorldPose: true);
        (car, npc, originalParent) = (null, null, null);
    }

    IEnumerable<Wait> RemoveSlowEffectLater(CarModel vehicle, float delay)
    {
        // The vehicle may be gone after the wait, so its car and NPC are looked up only then.
        yield return Wait.Seconds(delay);
        vehicle.car.OrNull()?.RemoveActiveEffect(slowEffect);
        vehicle.npc.OrNull()?.RemoveActiveEffect(slowEffect);
    }
}
