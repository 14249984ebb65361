namespace Kerbside.Data.Levels;

/// <summary>What stands on one side of a cell. Level codes store the numbers, so new kinds go at the end.</summary>
public enum WallKind
{
    None,
    Barrier,
    Button,
    Lock,
    Gate,
    OnePass,
    Roadblocker,
    Hydrant,
    HardWall,
    LaserFence,
    TireSpikes,
    Conductor,
    Switch,
}

/// <summary>The colour of a wall, a pickup or a signal.</summary>
public enum WallColor { None, Red, Green, Blue, Yellow }

public enum WallState { Closed, Opened }
