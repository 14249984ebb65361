namespace Kerbside.Board.Railroads;

/// <summary>A locomotive or a wagon. It rattles out of step with its neighbours.</summary>
public class RailroadTrainElement : Behaviour
{
    const float RadiansPerSecond = 30;

    public int wagonNumber;
    public float shakeAmplitude = 0.02f;

    float shakeAngle;

    protected override void OnFirstFrame() => shakeAngle = wagonNumber * 180 + 90;

    protected override void OnFrame()
    {
        shakeAngle += RadiansPerSecond * Time.Delta;
        var swell = shakeAmplitude * MathF.Sin(shakeAngle);
        Node.LocalScale = new(1 + swell, 1 - swell, 1 + swell);
    }
}

/// <summary>A flat wagon with a load of cars, which are only for show.</summary>
public sealed class CarPlatformWagon : RailroadTrainElement
{
    public required Template[] carPrefabs;
    public required Node[] carPositions;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GetCars();
    }

    void GetCars()
    {
        foreach (var place in carPositions)
        {
            var load = Rng.Pick(carPrefabs).Copy(place);
            load.FindAllInChildren<Collider>(includeInactive: true).ForEach(part => part.Destroy());
            load.FindAllInChildren<RigidBody>(includeInactive: true).ForEach(body => body.Destroy());
        }
    }
}
