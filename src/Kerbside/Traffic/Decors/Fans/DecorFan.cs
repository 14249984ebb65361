/*
 * Changes the speed of cars by stretching the node of AirFlow over the tiles downwind and handing
 * it a speed effect. The first frame makes the effect, and the end of the show animation passes it
 * on, so the first frame has to come before it. With no game running there is no wind, only the
 * hum and the turning propeller.
 */
namespace Kerbside.Traffic.Decors.Fans;

/// <summary>Blows along its row or column, the opposite way to its direction, and across any gaps in the road.</summary>
public sealed class DecorFan : DecorExtension
{
    /// <summary>How fast the wind's particles must fly to end where the flow does.</summary>
    public const float WindSpeed = 4;

    const float ShakeRate = 15;

    public required Node bodyShacker, propellerPivot;
    public required ParticleSystem windFX;
    public required AirFlow airFlow;
    public float shakeAmplitude = 0.005f;

    /// <summary>Of the propeller, in degrees a second.</summary>
    public float rotationSpeed = 120;

    float shakeAngle;
    AirFlowSpeedEffect? airFlowEffect;

    Direction airFlowDirection => Location.GetReverseDirection(direction);

    protected override void OnCreate()
    {
        base.OnCreate();
        windFX.Stop();
    }

    protected override void OnFirstFrame()
    {
        if (Game.instance == null)
            return;

        windFX.Play();
        airFlowEffect = new(airFlowDirection);
    }

    protected override void OnFrame()
    {
        bodyShacker.Hum(shakeAmplitude, shakeAngle += Time.Delta * ShakeRate);
        propellerPivot.LocalRotation *= Rotations.Euler(0, 0, rotationSpeed * Time.Delta);
    }

    protected override void OnAnimatorShowComplete(SceneObjectAnimator anim) => SetupAirFlow();

    /// <summary>
    /// A fan at (2, 3) that faces west blows east, so a tile at (5, 3) gives (3, 0, East) and
    /// counts.
    /// </summary>
    bool TileUnderEffect(Tile tile) => (tile.info.x - cell.X, tile.info.y - cell.Y, airFlowDirection)
        is (0, > 0, Direction.North) or ( > 0, 0, Direction.East) or (0, < 0, Direction.South) or ( < 0, 0, Direction.West);

    void SetupAirFlow()
    {
        airFlow.speedEffect = airFlowEffect;
        if (Game.instance?.tiles.FindAll(TileUnderEffect) is not { Count: > 0 } tiles)
            return;

        var line = Bounds.Of([.. tiles.Select(tile => tile.info.Cell.Center)]);
        airFlow.Node.Position = line.Center;
        airFlow.Node.Rotation = Quaternion.Identity;
        // The bounds run between tile centres, so the extra unit adds half a unit at each end:
        // centres 2 apart give a length of 3.
        airFlow.Node.LocalScale = line.Size + Vector3.One;
        windFX.StartLifetime = tiles.Max(tile => Vector3.Distance(tile.info.Cell.Center, cell.Center)) / WindSpeed;
    }
}
