namespace Kerbside.Data.Levels;

/// <summary>A kind of scenery or roadside hazard. Level codes store the numbers, so new kinds go at the end.</summary>
public enum DecorKind
{
    None,
    Tree,
    FirTree,
    Bush,
    Flowersbed,
    FlowersbedSquare,
    Cafe,
    Lamppost,
    Turnstile,
    WreckingBall,
    Transformator,
    Fan,
    Hammer,
    Flamer,
    Billboard,
    Airplane,
    TreeOptional,
    Cannon,
    Sight,
    Shop,
    Building,
}
