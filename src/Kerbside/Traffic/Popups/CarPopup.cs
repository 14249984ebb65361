/*
 * Turns events of the car and the level into modes, and each mode into a cloud. OnFirstFrame
 * subscribes to them. When the car starts something the mode mostly goes to None, and when it
 * stops OnCarEndMove chooses the need afresh. All of these end in SetMode, which records the
 * change for the history and then swaps the cloud through ShowCloud and HideCloud. The flag
 * isListening silences most of the car's events, but not the level's.
 */
namespace Kerbside.Traffic.Popups;

/// <summary>The cloud over a standing car that shows what the car still needs.</summary>
public sealed partial class CarPopup : Behaviour
{
    public enum Mode { None, Finish, Color, Direction, Wash, WashingProgress, Key, CarBall, BrokenTire, Fuel, TurnAround }

    public required GameCamera gameCamera;
    public required Car car;

    /// <summary>Faces the camera; the clouds hang under it.</summary>
    public required Node cloudPivot;

    public required CarPopupDescription description;

    /// <summary>A cloud for every mode but <see cref="Mode.None"/>.</summary>
    public required IReadOnlyDictionary<Mode, Template<CarPopupCloud>> sourceClouds;

    /// <summary>Where the middle of a cloud may float, the likeliest first. The clouds are drawn round the first.</summary>
    public required IReadOnlyList<Vector3> cloudSpots;

    public CarPopupHistory? history;

    /// <summary>
    /// False until the first SetMode, so that the opening mode is not recorded as a change.
    /// </summary>
    bool isInited;
    bool isListening;

    public Mode mode { get; private set; }
    public CarPopupCloud? cloud { get; private set; }

    protected override void OnFirstFrame()
    {
        SubscribeToCar();
        AddListeners();
        Game.Current.OnComplete += OnLevelComplete;
        Game.Current.OnCarBallGoal += OnCarBallGoal;
        Level.OnBoosterApplied += OnBoosterApplied;
        history = new(this);
    }

    protected override void OnLateFrame() => FaceCamera();

    protected override void OnDestroy()
    {
        RemoveListeners();
        Game.instance?.OnComplete -= OnLevelComplete;
        Game.instance?.OnCarBallGoal -= OnCarBallGoal;
        Level.OnBoosterApplied -= OnBoosterApplied;
        history?.Clear();
        history = null;
    }

    public void AddListeners() => isListening = true;

    /// <summary>Makes it deaf to its car, while undo restores its modes directly.</summary>
    public void RemoveListeners() => isListening = false;

    public void SetMode(Mode newMode)
    {
        // Must come before the lines below, which overwrite the old mode and drop the cloud whose
        // key colour is recorded.
        if (isInited && newMode != mode)
            history?.AddModeRecord(mode, newMode, (cloud as KeyCloud)?.color ?? WallColor.None);
        (mode, isInited) = (newMode, true);
        // Runs even if the mode is unchanged, so the cloud is then built and placed anew.
        if (newMode == Mode.None)
            HideCloud();
        else
            ShowCloud(sourceClouds[newMode]);
    }

    /// <summary>Looks again at what a standing car needs.</summary>
    public void UpdateState()
    {
        if (car.mode == CarMode.Stay)
            OnCarEndMove(car);
    }

    public void ShowDescription()
    {
        if (cloud != null)
            description.Show(cloud.descriptionPoint, Strings.Get(DescriptionKey(mode)));
    }

    public void HideDescription() => description.Hide();

    /// <summary>
    /// Mode.Fuel gives CarPopupDescription_Fuel, so renaming a member of Mode also changes the text
    /// key that is looked up.
    /// </summary>
    public static string DescriptionKey(Mode mode) => $"CarPopupDescription_{mode}";

    // The popup lives and dies with its car, so these are never taken off again.
    void SubscribeToCar()
    {
        var dismiss = WhileListening(() => SetMode(Mode.None));
        car.OnStartMove += dismiss;
        car.OnCrash += dismiss;
        car.OnStartPressing += dismiss;
        car.OnStartRotating += dismiss;
        car.OnStartTeleporting += dismiss;
        car.OnStartPainting += dismiss;
        car.OnStartTiresRepairing += dismiss;
        car.OnStartElevating += dismiss;
        car.OnStartLevitate += dismiss;
        car.OnStartParking += dismiss;
        car.OnStartConveyorTransporting += dismiss;

        var decide = WhileListening(() => OnCarEndMove(car));
        car.OnEndMove += decide;
        car.OnStopPressing += decide;
        car.OnStopRotating += decide;
        car.OnStopTeleporting += decide;
        car.OnStopPainting += decide;
        car.OnStopTiresRepairing += decide;
        car.OnStopElevating += decide;
        car.OnStopLevitate += decide;
        car.OnStopParking += decide;

        // These two go through UpdateState, which answers only in CarMode.Stay, while OnCarEndMove
        // also accepts modes such as Washing and Spin.
        car.OnStopWashing += WhileListening(UpdateState);
        car.OnFuelChanged += WhileListening(UpdateState);
        // Skips the tile checks: a parked car can only still need a wash.
        car.OnParked += WhileListening(() => SetMode(car.needToWash ? Mode.Wash : Mode.None));
        car.OnStartWashing += WhileListening(OnStartWashing);
        car.OnWashingProgress += OnWashingProgress;
        car.animator.OnShowComplete += OnShowComplete;
    }

    /// <summary>
    /// The flag is read when the event fires and not when the handler is attached, so listening can
    /// be switched off and on without subscribing again.
    /// </summary>
    Action<Car> WhileListening(Action react) => _ =>
    {
        if (isListening)
            react();
    };

    void OnStartWashing()
    {
        if (car.mode != CarMode.Crashed)
            SetMode(Mode.WashingProgress);
    }

    void OnWashingProgress(Car _, float progress)
    {
        if (isListening)
            cloud?.ShowProgress(progress);
    }

    void OnShowComplete(SceneObjectAnimator animator)
    {
        // Takes itself off, so that FirstNeed decides only the first time the car is shown.
        animator.OnShowComplete -= OnShowComplete;
        SetMode(FirstNeed());
    }

    void OnCarBallGoal() => OnCarEndMove(car);

    void OnLevelComplete() => SetMode(Mode.None);

    void OnBoosterApplied() => UpdateState();

    void ShowCloud(Template<CarPopupCloud> template)
    {
        // Read before HideCloud clears the field. It becomes useDelay, which makes the new cloud
        // wait 0.3 seconds while the old one shrinks.
        var isReplacement = cloud != null;
        HideCloud();
        cloud = template.Copy(cloudPivot);
        cloud.Node.LocalEuler = new(0, 180, 0);
        // Needs the rotation set just above, because Move turns each spot's offset by it.
        Place(cloud);
        (cloud.popup, cloud.useDelay) = (this, isReplacement);
        cloud.OnClick += ShowDescription;
        cloud.Tint(GameSettings.GetTileColor(car.color));
    }

    void HideCloud()
    {
        if (cloud == null)
            return;

        // The old cloud lives on while it shrinks, and a tap on it must no longer open the
        // description. Clearing cloudArea at once lets other cars' clouds take its place on the
        // screen.
        cloud.OnClick -= ShowDescription;
        cloud.Hide();
        (cloud, cloudArea) = (null, null);
        HideDescription();
    }
}
