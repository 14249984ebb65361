namespace Kerbside.Play.Hud;

// When the level's gesture is shown: at the start or when the first car parks, unless the player has already found the way.
public partial class Level
{
    /// <summary>The gesture that waits for the level's start.</summary>
    TutorialGestureInfo? startGesture;

    void PrepareTutorial()
    {
        switch (Record.info.tutorialGesture?.triggerKind)
        {
            case TutorialTriggerKind.LevelStart:
                startGesture = Record.info.tutorialGesture;
                game.OnCarMoved += OnGameCarMoved;
                break;
            case TutorialTriggerKind.CarParked:
                GameEventManager.instance.AddEventHandler(GameEvent.EventType.CarParked, CarParkedTriggerTutorial);
                game.OnCarSwitched += OnGameCarSwitched;
                break;
        }
    }

    IEnumerable<Wait> ShowTutoriaGesture()
    {
        yield return Wait.EndOfFrame;
        game.OnCarMoved -= OnGameCarMoved;
        if (startGesture != null)
            game.SetupGestureTutorial(startGesture);
    }

    void OnGameCarMoved() => startGesture = null;

    void OnGameCarSwitched()
    {
        if (game.IsLevelStarted)
            StopAwaitingParkedCar();
    }

    void CarParkedTriggerTutorial(GameEvent parked)
    {
        StopAwaitingParkedCar();
        if (Record.info.tutorialGesture is { } gesture)
            game.SetupGestureTutorial(gesture);
    }

    void StopAwaitingParkedCar() => GameEventManager.instance.RemoveEventHandler(GameEvent.EventType.CarParked, CarParkedTriggerTutorial);
}
