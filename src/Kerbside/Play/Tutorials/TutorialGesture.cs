namespace Kerbside.Play.Tutorials;

/// <summary>
/// Acts out a level's gesture with a hand and ghost cars, over and over, until the player touches the board or a car moves.
/// A gesture can come with a pasted level, so whatever a step names and the board lacks is skipped.
/// </summary>
public sealed partial class TutorialGesture : Behaviour
{
    const float HandHeight = 1, SelectHeight = 1.65f;
    const float HalfMoveSeconds = 0.5f, RotateSeconds = 2.1f, PositionSeconds = 1, RepeatDelay = 1.75f;
    const float LandingSeconds = 0.3f, DrawnTileSeconds = 0.3f;
    const float RippleScale = 2.2f, RippleAlpha = 0.05f, RippleSeconds = 1;

    public required Node handContainer, touchEffectContainer;
    public required HandAnimation handAnimation;
    public required SpriteRenderer touchEffectSprite;

    // The level sets these two.
    public Game game = null!;
    public TutorialGestureInfo info = new();

    public bool cycleActions = true;

    readonly Dictionary<TileColor, CarGhost> carGhosts = [];
    Tween? handTween, ghostTween;
    bool isHandDown, isHandUp;

    public event Action<TutorialGesture>? OnComplete;

    public int currentActionIndex { get; private set; } = -1;
    public CarGhost? carGhost { get; private set; }

    bool IsPointerOnBoard => new BoardPick(game.gameCamera.camera).Hits.Exists(hit => hit.Tag == Tags.Tile);

    protected override void OnCreate()
    {
        handContainer.SetActive(false);
        touchEffectContainer.SetActive(false);
        handAnimation.OnHandDown += () => isHandDown = true;
        handAnimation.OnHandUp += () => isHandUp = true;
    }

    protected override void OnFirstFrame()
    {
        game.OnCarMoved += Interrupt;
        StartRoutine(Play());
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && !TouchManager.IsPointerOverUIObject() && IsPointerOnBoard)
            Interrupt();
    }

    protected override void OnDestroy() => game?.OnCarMoved -= Interrupt;

    IEnumerable<Wait> Play()
    {
        while (info.actions.Length > 0)
        {
            handContainer.Scaled(info.handDirection, 1, 1).Position = new(info.startX, HandHeight, info.startY);
            RemoveGhosts();
            for (currentActionIndex = 0; currentActionIndex < info.actions.Length; currentActionIndex++)
                yield return Wait.For(PlayStep(info.actions[currentActionIndex]));

            foreach (var ghost in carGhosts.Values)
                ghost.FadeOut(immidiate: false);
            if (!cycleActions)
                break;
            yield return Wait.Seconds(RepeatDelay);
        }
        OnComplete?.Invoke(this);
    }

    IEnumerable<Wait> PlayStep(GestureAction step)
    {
        var target = new Vector3(step.targetX, 0, step.targetY);
        if (step.kind == GestureActionKind.Rotate)
            carGhost?.Rotate();
        if (step.kind == GestureActionKind.Position && carGhost != null)
            ghostTween = carGhost.Node.TweenPosition(target, PositionSeconds).Eased(Ease.InOutCubic);
        if (step.kind == GestureActionKind.Pause)
            handContainer.SetActive(step.keepHand);

        ChooseGhost(step);
        yield return step.kind switch
        {
            GestureActionKind.Move => Wait.For(Drag(step, target.WithY(HandHeight))),
            GestureActionKind.Touch when IsDrawn(step) => Wait.For(Draw(step, target)),
            GestureActionKind.Select when IsDrawing(game) => Wait.For(Choose()),
            GestureActionKind.Touch or GestureActionKind.Select => Wait.For(Tap(step, target)),
            GestureActionKind.Pause => Wait.Seconds(step.duration),
            GestureActionKind.Rotate => Wait.Seconds(RotateSeconds),
            _ => Wait.Seconds(PositionSeconds),
        };
    }

    IEnumerable<Wait> Drag(GestureAction step, Vector3 target)
    {
        handContainer.SetActive(true);
        yield return MoveHand((handContainer.Position + target) / 2, Ease.InQuad);
        PrepareRoute(step);
        yield return MoveHand(target, Ease.OutQuad);
        yield return Wait.For(LetGo(step));
    }

    IEnumerable<Wait> Tap(GestureAction step, Vector3 target)
    {
        var isSelect = step.kind == GestureActionKind.Select;
        handContainer.Position = target.WithY(isSelect ? SelectHeight : HandHeight);
        handContainer.SetActive(true);
        isHandDown = isHandUp = false;
        handAnimation.ShowTouch();

        yield return Wait.Until(() => isHandDown);
        if (isSelect)
            ShowGhost();
        else
            Ripple(target);
        PrepareRoute(step);

        yield return Wait.Until(() => isHandUp);
        yield return Wait.For(LetGo(step));
    }

    /// <summary>
    /// A scheme that draws takes no taps on tiles, so there a tap that sends the car along a route is shown as the drawing of
    /// that route: the finger lands on the car and draws tile by tile to the target.
    /// </summary>
    bool IsDrawn(GestureAction step) => step.pathPoints.Length > 1 && IsDrawing(game);

    /// <summary>Whether the scheme in charge of the level draws routes, and takes no taps on tiles.</summary>
    public static bool IsDrawing(Game? game) => game?.currentController is SimpleGameController;

    /// <summary>
    /// A scheme that draws chooses no car: a route is drawn from whichever car the finger lands on. There the hand does not tap
    /// the car, whose ghost only comes into sight, and the next step draws from it.
    /// </summary>
    IEnumerable<Wait> Choose()
    {
        handContainer.SetActive(false);
        ShowGhost();
        yield break;
    }

    IEnumerable<Wait> Draw(GestureAction step, Vector3 target)
    {
        if (SetUpRoute(step) is not { startTile: { } start } route)
        {
            yield return Wait.For(Tap(step, target));
            yield break;
        }

        handContainer.Position = start.Node.Position.WithY(HandHeight);
        handContainer.SetActive(true);
        Ripple(start.Node.Position.WithY(0));
        yield return Wait.Seconds(LandingSeconds);

        foreach (var item in route.items)
        {
            if (item.tile is { } tile && Cell.At(tile.Node.Position) != Cell.At(handContainer.Position))
                yield return MoveHand(tile.Node.Position.WithY(HandHeight), Ease.Linear, DrawnTileSeconds);
            if (step.usePath)
                DrawRouteItem(item, step.ghostColor);
        }
        yield return Wait.For(LetGo(step));
    }

    IEnumerable<Wait> LetGo(GestureAction step)
    {
        HideRoute();
        if (!step.useGhost || carGhost is not { } ghost)
            yield break;

        ShowGhost();
        if (ghost.path is { Length: > 1 })
            ghost.StartMove();
        yield return Wait.While(() => ghost.isMoving);
    }

    Wait MoveHand(Vector3 target, Ease ease, float seconds = HalfMoveSeconds)
    {
        var move = handTween = handContainer.TweenPosition(target, seconds).Eased(ease);
        return Wait.While(() => move.IsActive);
    }

    void Ripple(Vector3 center)
    {
        touchEffectContainer.Scaled(0).Position = center;
        touchEffectContainer.SetActive(true);
        touchEffectContainer.TweenScale(RippleScale, RippleSeconds).Eased(Ease.OutCubic)
            .OnComplete(() => touchEffectContainer.Inactive().Scaled(0));
        Tween.Between(touchEffectSprite, 1, RippleAlpha, RippleSeconds, alpha => touchEffectSprite.Alpha = alpha).Eased(Ease.OutCubic);
    }

    void Interrupt()
    {
        game.OnCarMoved -= Interrupt;
        StopAllRoutines();
        handTween?.Kill();
        ghostTween?.Kill();
        handContainer.SetActive(false);
        touchEffectContainer.SetActive(false);
        HideRoute();
        RemoveGhosts();
        OnComplete?.Invoke(this);
    }
}
