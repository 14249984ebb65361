namespace Kerbside.Board.Walls.Buttons;

/// <summary>Sends its colour for a car that holds the key of that colour. The car keeps the key.</summary>
public sealed class WallLock : ColorSignalWall
{
    protected override bool TakesCard => true;

    public override bool Accepts(Car car) => car.GetKey(color) != null;

    public override bool DoCarAction(Car car)
    {
        if (Accepts(car))
            return base.DoCarAction(car);

        (car.needKey, car.needKeyColor) = (true, color);
        return false;
    }
}
