namespace Kerbside.Data.Levels;

/// <summary>A heading on the board (north is y + 1, east is x + 1), or the headings that a tile accepts: an axis, or any.</summary>
public enum Direction { North, East, South, West, NorthSouth, EastWest, Any }

/// <summary>A turn seen from above; right is clockwise.</summary>
public enum Rotation { None, Right, Left, Back }

public enum Orientation { Vertical, Horizontal }
