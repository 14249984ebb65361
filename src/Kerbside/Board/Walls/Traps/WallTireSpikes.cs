namespace Kerbside.Board.Walls.Traps;

/// <summary>A strip that stops nothing, and bursts the tyres of every car that drives over it.</summary>
public sealed class WallTireSpikes : Wall
{
    public static BrokenTireEffect brokenTireEffect => BrokenTireEffect.Shared;

    public override bool CanPass(Direction dir, bool isTutorial) => true;

    public static void OnCarEnter(CarModel carModel)
    {
        if (carModel.car is not { } car || car.HasActiveEffect(brokenTireEffect))
            return;

        car.AddActiveEffect(brokenTireEffect);
        car.RaiseBreakTire();
    }
}
