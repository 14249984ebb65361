namespace Kerbside.Play.Roads;

public enum RoadTileKind { Dark, Light }

/// <summary>How many of a cell's corners are rounded; or the filler of an inner corner.</summary>
public enum RoadTileType { Zero, One, Two, Three, Four, Corner }

/// <summary>The asphalt of one cell, or of an inner corner.</summary>
public sealed class RoadTile : RoadPiece
{
    public required RoadTileKind kind;
    public required RoadTileType type;

    public static string TemplateName(RoadTileType type, RoadTileKind kind) =>
        type == RoadTileType.Corner ? $"RoadTileCorner{kind}" : $"RoadTile{(int)type}{kind}";
}
