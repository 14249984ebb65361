namespace Kerbside.Data.Tutorials;

public enum TutorialTriggerKind { LevelStart, CarParked }

/// <summary>A level's scripted demonstration, acted out by a hand and ghost cars. It is read with the level and never written.</summary>
public sealed class TutorialGestureInfo
{
    public bool fromStart = true;

    /// <summary>The hand's horizontal scale: 1 as drawn, -1 mirrored.</summary>
    public int handDirection = 1;

    public int startX;
    public int startY;
    public TutorialTriggerKind triggerKind;
    public GestureAction[] actions = [];

    public TutorialGestureInfo()
    {
    }

    public TutorialGestureInfo(JsonNode json)
    {
        if (json["s"].Exists)
            fromStart = json["s"].AsExactFlag;
        if (json["hd"].Exists)
            handDirection = json["hd"].AsExactInt;
        startX = json["sx"].AsExactInt;
        startY = json["sy"].AsExactInt;
        triggerKind = json["tk"].AsEnum<TutorialTriggerKind>();
        actions = json["acts"].ToArray(action => new GestureAction(action));
    }

    /// <summary>A copy in which <see cref="fromStart"/> and <see cref="handDirection"/> are back at their defaults.</summary>
    public TutorialGestureInfo Clone() => new()
    {
        startX = startX,
        startY = startY,
        triggerKind = triggerKind,
        actions = Array.ConvertAll(actions, action => action.Clone()),
    };
}
