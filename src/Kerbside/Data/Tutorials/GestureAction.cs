namespace Kerbside.Data.Tutorials;

public enum GestureActionKind { Move, Touch, Select, Pause, Rotate, Position }

/// <summary>One step of a gesture tutorial.</summary>
public sealed class GestureAction
{
    public GestureActionKind kind;
    public int targetX;
    public int targetY;

    /// <summary>How long a pause lasts, in seconds.</summary>
    public float duration;

    public bool useGhost;
    public bool usePath;

    /// <summary>Whether the hand stays visible during a pause.</summary>
    public bool keepHand;

    /// <summary>The colour of the car that the ghost copies; Any stands for the level's starting car.</summary>
    public TileColor ghostColor = TileColor.Any;

    public (int x, int y)[] pathPoints = [];

    public GestureAction()
    {
    }

    public GestureAction(JsonNode json)
    {
        kind = json["k"].AsEnum<GestureActionKind>();
        targetX = json["x"].AsExactInt;
        targetY = json["y"].AsExactInt;
        duration = json["t"].AsFloat;
        useGhost = json["g"].AsExactFlag;
        usePath = json["p"].AsExactFlag;
        keepHand = json["h"].AsExactFlag;
        ghostColor = json["gc"].AsEnum(TileColor.Any);
        pathPoints = json["pp"].ToArray(point => (point["x"].AsExactInt, point["y"].AsExactInt));
    }

    /// <summary>A copy in which <see cref="keepHand"/> is off.</summary>
    public GestureAction Clone()
    {
        var clone = (GestureAction)MemberwiseClone();
        clone.keepHand = false;
        clone.pathPoints = [.. pathPoints];
        return clone;
    }
}
