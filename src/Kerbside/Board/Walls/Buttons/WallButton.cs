namespace Kerbside.Board.Walls.Buttons;

/// <summary>Sends its colour for any car. In the level that introduces it, an arrow points at it while a car waits beside it.</summary>
public sealed class WallButton : ColorSignalWall
{
    const int IntroducingLevel = 7;
    const float HintDelay = 3;

    public required HighlightArrow highlight;

    Routine? highlightRoutine;

    static bool IsHinted =>
        Profile.currentLevelsList.levels.ElementAtOrDefault(IntroducingLevel) is { } level && level == Profile.currentLevel;

    public override bool DoCarAction(Car car)
    {
        CarLeaveTile();
        return base.DoCarAction(car);
    }

    public override void CarEnterTile()
    {
        CarLeaveTile();
        if (IsHinted)
            highlightRoutine = StartRoutine(ShowHighlight(HintDelay));
    }

    public override void CarLeaveTile()
    {
        highlightRoutine?.Stop();
        highlight.TurmnOff();
    }

    IEnumerable<Wait> ShowHighlight(float delay)
    {
        yield return Wait.Seconds(delay);
        highlight.TurnOn();
    }
}
