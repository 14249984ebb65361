namespace Kerbside.Board.Plates;

/// <summary>
/// A pressure plate. The plates of one colour act as one: they send its signal when the first is pressed, and again when the last
/// is released.
/// </summary>
public sealed class TileWeights : TileExtension
{
    const float ArmingSeconds = 0.5f;
    const int DelayFrames = 3, ReactivationFrames = 2;

    public required SpriteRenderer markSpriteRenderer;

    /// <summary>Shown while any plate of the colour is pressed.</summary>
    public required Node lightsObject;

    public required ParticleSystem[] lights;

    /// <summary>The second material of each takes the colour.</summary>
    public required MeshRenderer[] lamps;

    public required CollisionDetectorAdvanced collisionDetector;

    WeightsHistory? history;
    Routine? reactivation;
    bool isActive = true;

    public bool isPressed
    {
        get;
        set
        {
            if (value != field)
                history?.AddPressedRecord(value);
            field = value;
        }
    }

    public bool IsLit => lightsObject.IsActiveSelf;

    WallColor Signal => GameSettings.TileColorToWallColor(info.color);

    IEnumerable<TileWeights> Others => Game.Current.tiles
        .Select(other => other.extension).OfType<TileWeights>().Where(plate => plate != this && plate.info.color == info.color);

    public void OnStartPressing() => SetPressed(true);

    public void OnStopPressing() => SetPressed(false);

    /// <summary>A press a few frames from now, which counts even if the plate is down by then.</summary>
    public void DelayedStartPressing() => AfterFrames(DelayFrames, () => Force(true));

    public void DelayedStopPressing() => AfterFrames(DelayFrames, () => Force(false));

    public void SetState(bool isLit)
    {
        lightsObject.SetActive(isLit);
        history?.AddStateRecord(isLit);
    }

    /// <summary>Turning it on takes effect once the vehicles that an undo has put back have been felt.</summary>
    public void SetActive(bool active)
    {
        reactivation?.Stop();
        if (active)
        {
            reactivation = AfterFrames(ReactivationFrames, Reactivate);
            return;
        }

        // A vehicle that an undo takes away raises no exit.
        isActive = false;
        collisionDetector.collidingObjects.Clear();
    }

    public bool IsOtherPressed() => Others.Any(plate => plate.isPressed);

    public void UpdateOthers()
    {
        foreach (var plate in Others)
            plate.SetState(isPressed);
    }

    public void ChangeWallStates() => Game.Current.ChangeWallStates(Signal);

    /// <summary>Opens a step if the signal is about to send off a car that waits on a teleport. True when it did.</summary>
    public bool CheckForStartRecording() => Game.Current.tiles.Exists(ReleasesCar) && HistoryManager.StartRecording(false, false);

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        var shown = markSpriteRenderer.Color = GameSettings.GetWallColor(Signal);
        Array.ForEach(lamps, lamp => lamp.Materials[1].Color = shown);
        Array.ForEach(lights, light => light.StartColor = shown);
    }

    // A vehicle that vanishes raises no exit.
    public override void OnNpcRemoved(NpcBase npc) => collisionDetector.SetCollision(npc.model.collider.Node, false);

    public override void OnRemove() => collisionDetector.Node.Destroy();

    protected override void OnCreate() => collisionDetector.Node.SetActive(false);

    protected override void OnFirstFrame()
    {
        lightsObject.SetActive(false);
        base.OnFirstFrame();
        history = new(this);
        if (Game.instance is { } game)
            StartRoutine(Arm(game));
    }

    protected override void OnDestroy() => history?.Clear();

    void SetPressed(bool pressed)
    {
        if (HistoryManager.isRewinding || !isActive || pressed == isPressed)
            return;

        isPressed = pressed;
        if (IsOtherPressed())
            return;

        SoundManager.PlaySoundFX(SoundFX.Game_Weight);
        if (CheckForStartRecording())
            history?.MarkStepAsOwn(pressed);
        ChangeWallStates();
        SetState(pressed);
        UpdateOthers();
    }

    void Force(bool pressed)
    {
        isPressed = !pressed;
        SetPressed(pressed);
    }

    // An NPC may have driven on or off while the plate was not listening.
    void Reactivate()
    {
        isActive = true;
        SetPressed(collisionDetector.collidingObjects.Count > 0);
    }

    bool ReleasesCar(Tile other) =>
        other is { info.kind: TileKind.Teleport, extension.state: TileState.Disabled } && other.info.color == info.color
        && Game.Current.GetCar(other.info.Cell) is { mode: CarMode.Stay or CarMode.Teleporting };

    IEnumerable<Wait> Arm(Game game)
    {
        yield return Wait.Until(() => game.IsLevelStarted);
        yield return Wait.Seconds(ArmingSeconds);
        collisionDetector.Node.SetActive(true);
    }

    Routine AfterFrames(int count, Action act)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var i = 0; i < count; i++)
                yield return Wait.EndOfFrame;
            act();
        }
    }
}
