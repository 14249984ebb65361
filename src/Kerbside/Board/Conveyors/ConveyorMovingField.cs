namespace Kerbside.Board.Conveyors;

/// <summary>Slides the wrecks that lie on a belt along it.</summary>
public sealed class ConveyorMovingField : VehicleArea
{
    public TileConveyor? conveyor;

    /// <summary>Touching is not enough: the wreck's own position must lie in the field.</summary>
    public bool checkCenter;

    readonly List<CarModel> carModelsInArea = [];
    Collider collider = null!;

    protected override void OnCreate()
    {
        collider = Node.Get<Collider>();
        OnCarEnter += carModelsInArea.Add;
        OnCarExit += model =>
        {
            carModelsInArea.Remove(model);
            model.body.Velocity = Vector3.Zero;
        };
    }

    protected override void OnFixedStep()
    {
        if (conveyor == null)
            return;

        foreach (var model in carModelsInArea)
        {
            if (model.Exists() && model.isCrashed && (!checkCenter || collider.Bounds.Contains(model.Node.Position)))
                model.body.Velocity = conveyor.GetMovingForce();
        }
    }
}
