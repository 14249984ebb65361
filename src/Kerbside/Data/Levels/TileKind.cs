namespace Kerbside.Data.Levels;

/// <summary>The mechanism of a cell. Level codes store the numbers, so new kinds go at the end.</summary>
public enum TileKind
{
    Default,
    Start,
    Finish,
    CarWash,
    Manhole,
    RoadRoller,
    Weights,
    Teleport,
    EarthCrack,
    Railroad,
    CarBall,
    CarBallGates,
    SprayShop,
    Patrol,
    PitStop,
    Elevator,
    Conveyor,
    SpikesTrap,
    GooPuddle,
    OilPuddle,
    PathSwitcher,
    Turbine,
    Carousel,
    MultiParking,
}

/// <summary>The colour of a car or a tile.</summary>
public enum TileColor { None, Red, Green, Blue, Yellow, Any }

public enum TileState { Disabled, Enabled }

/// <summary>Which sides of a path switcher are open.</summary>
public enum TileForm { None, TwoSides, Corner, TShape }
