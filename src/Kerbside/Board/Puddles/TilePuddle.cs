namespace Kerbside.Board.Puddles;

/// <summary>A puddle, out of which every vehicle draws a trail that soon fades.</summary>
public abstract class TilePuddle : TileExtension
{
    const float CarTrailSeconds = 1;

    /// <summary>A trail that leads north from the middle of the tile.</summary>
    public required Template<GooSpot> spotSrc;

    Routine? placeSpotRoutine;

    /// <summary>Has the trail appear about when the vehicle is over it, which is later for a slow one and for one that stops.</summary>
    public virtual void OnCarEnter(CarModel carModel)
    {
        SoundManager.PlaySoundFX(SoundFX.Game_Goo);
        if (carModel.car is { } car)
        {
            var stops = car.pathItem is { toCenter: true };
            var heading = car.pathItem?.ExitDirection ?? car.direction;
            var delay = 0.35f + 0.2f * (1 - car.speedScaler) + (stops ? 0.8f : 0);
            LayTrail(stops && !car.isSlowingDown ? Location.GetReverseDirection(heading) : heading, delay, CarTrailSeconds);
        }
        else if (carModel.npc is { } npc)
        {
            var halfTileSeconds = npc.speed == 0 ? 0 : 0.5f / npc.speed;
            var delay = 0.75f + halfTileSeconds * (1 - npc.speedScaler + (npc.pathItem is { toCenter: true } ? 4 : 0));
            LayTrail(npc.pathItem?.ExitDirection ?? npc.direction, delay, 5 * halfTileSeconds);
        }
    }

    /// <summary>The last vehicle to come will not drive out, so it leaves no trail.</summary>
    public void CarStopOnTile() => placeSpotRoutine?.Stop();

    void LayTrail(Direction dir, float delay, float lifeTime) => placeSpotRoutine = StartRoutine(LeaveSpotLater(dir, delay, lifeTime));

    IEnumerable<Wait> LeaveSpotLater(Direction dir, float delay, float lifeTime)
    {
        yield return Wait.Seconds(delay);
        LeaveSpot(dir, lifeTime);
    }

    void LeaveSpot(Direction dir, float lifeTime)
    {
        var spot = spotSrc.Copy(Node);
        spot.Node.Rotation = Rotations.Yaw(dir.Yaw());
        spot.lifeTime = lifeTime;
    }
}
