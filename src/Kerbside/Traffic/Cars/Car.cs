namespace Kerbside.Traffic.Cars;

/// <summary>A car of the player's: its parts, its mode, its fuel and its selection. Driving and activities have their own files.</summary>
public sealed partial class Car : SceneObject
{
    const int TurnOnSounds = 7;

    /// <summary>The engine starts that cars take in turn, so that a row of cars does not sound as one.</summary>
    public static IEnumerable<string> TurnOnSoundNames => Enumerable.Range(0, TurnOnSounds).Select(TurnOnSound);

    static string TurnOnSound(int index) => $"car_turn_on_{index + 1}";

    public static readonly int initFuel = 2000;

    static int turnOnSoundIndexCounter;

    public int kind = 1;
    public TileColor color;

    /// <summary>Where its nose points.</summary>
    public Direction direction;

    /// <summary>The car of the collection that it looks like.</summary>
    public CarProfile? profile;

    // The parts are loaded in the car's first frame, when the board has given it its colour.
    public CarModel model = null!;
    public Node shadow = null!;
    public CarSelectionIndicator selection = null!;
    public CarHistory? history;

    /// <summary>An inactive car stands frozen, as it does while time runs backwards.</summary>
    public bool isActive = true;

    SpriteRenderer shadowSpriteRenderer = null!;
    float shadowInitAlpha;
    float shadowFadeAlpha = 1;
    Tween? shadowFadeTween;
    Routine? deferredActivation;
    int turnOnSoundIndex;

    public event Action<Car>? OnSelected;
    public event Action<Car>? OnUnselected;
    public event Action<Car>? OnTilesCountChanged;
    public event Action<Car>? OnFuelChanged;

    public CarMode mode
    {
        get;
        set
        {
            if (value == field)
                return;

            history?.AddModeRecord(field, value);
            field = value;
            WallButtonPreview.CheckForShowing(this);
        }
    }

    /// <summary>How many tiles it has entered in this level.</summary>
    public int tilesCount
    {
        get;
        set
        {
            if (value == field)
                return;

            (var old, field) = (field, value);
            history?.AddTilesRecord(old, value);
            OnTilesCountChanged?.Invoke(this);
        }
    }

    public int fuel
    {
        get;
        set
        {
            if (value == field)
                return;

            (var old, field) = (field, value);
            if (old <= 0 && value > 0)
                RestoreEngine();
            OnFuelChanged?.Invoke(this);
        }
    } = initFuel;

    public bool isSelected { get; private set; }

    /// <summary>A standing car keeps its engine running only while it is selected.</summary>
    public bool ShouldIdle => selection.IsSelected && fuel > 0;

    protected override void OnFirstFrame()
    {
        turnOnSoundIndex = turnOnSoundIndexCounter;
        turnOnSoundIndexCounter = (turnOnSoundIndexCounter + 1) % TurnOnSounds;
        Node.Name = $"Car{kind}{color}";
        Node.Rotation = Rotations.Yaw(direction.Yaw());
        profile = Profile.GetNextCar();
        LoadParts(profile.details.prefab);
        animator.OnShowComplete += OnShowComplete;
        history = new(this);
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;

        UpdateActiveEffects();
        if (mode is CarMode.Move or CarMode.Crashed)
            nitroTimer = Math.Max(0, nitroTimer - Time.Delta);
        if (mode == CarMode.Move)
            Drive();
    }

    protected override void OnFixedStep() => model.AlignShadow(shadow);

    protected override void OnDestroy()
    {
        profile = null;
        activeEffects.Clear();
        history?.Clear();
    }

    public Cell GetFieldPosition() => Cell.At(Node.Position);

    public bool IsOnTile(TileBase tile) => GetFieldPosition() == tile.info.Cell;

    public void RefillFuel() => fuel = initFuel;

    public void TurnOnEngine(bool withSound)
    {
        if (fuel <= 0)
            return;

        model.EngineEnabled = true;
        if (withSound)
            SoundManager.PlaySoundFX(TurnOnSound(turnOnSoundIndex));
    }

    public void TurnOffEngine() => model.EngineEnabled = false;

    public void SetActive(bool state)
    {
        isActive = state;
        if (state)
            model.EnablePhysics();
        else
            model.DisablePhysics();
    }

    public void SetActiveDeffered(bool state)
    {
        deferredActivation?.Stop();
        deferredActivation = StartRoutine(SetActiveInTwoFrames(state));
    }

    public void Select()
    {
        isSelected = true;
        selection.Show(immediate: false);
        model.SetSelected(true);
        OnSelected?.Invoke(this);
        WallButtonPreview.CheckForShowing(this);
    }

    public void Deselect()
    {
        isSelected = false;
        selection.Hide(immediate: false);
        model.SetSelected(false);
        OnUnselected?.Invoke(this);
        history?.AddSelectionRecord(false);
    }

    /// <summary>
    /// Shows or hides the selection of a car that a control scheme holds, as another scheme takes charge or gives it back. The
    /// scheme's choice and the time line are left as they are.
    /// </summary>
    public void ShowSelection(bool shown)
    {
        if (shown == isSelected || selection == null)
            return;

        isSelected = shown;
        model.SetSelected(shown);
        if (shown)
        {
            selection.Show(immediate: false);
            if (mode == CarMode.Stay)
                TurnOnEngine(withSound: false);
        }
        else
        {
            selection.Hide(immediate: false);
            if (mode != CarMode.Move)
                TurnOffEngine();
        }
        WallButtonPreview.CheckForShowing(this);
    }

    public void Repaint(TileColor c)
    {
        color = selection.color = c;
        selection.Colorize();
        model.LoadTexture(c);
    }

    public void FadeOut(bool isFast)
    {
        model.FadeOut(isFast);
        FadeShadow(CarFader.fadeOutAlpha, isFast).Eased(Ease.InQuad);
    }

    public void FadeIn(bool isFast)
    {
        model.FadeIn(isFast);
        FadeShadow(1, isFast).Eased(Ease.OutQuad);
    }

    void LoadParts(string prefab)
    {
        model = Load("", prefab).Get<CarModel>();
        model.car = this;
        model.DisablePhysics();

        shadow = Load("Shadow", "Shadow");
        shadowSpriteRenderer = shadow.Get<SpriteRenderer>();
        shadowInitAlpha = shadowSpriteRenderer.Alpha;

        selection = Load("Selection", "Selection").Get<CarSelectionIndicator>();
        selection.color = color;
        selection.Hide(immediate: true);

        Node Load(string suffix, string name)
        {
            var part = Template.Instantiate($"Level/Cars/{prefab}/{prefab}{suffix}", Node);
            part.Name = name;
            return part;
        }
    }

    void OnShowComplete(SceneObjectAnimator _)
    {
        animator.OnShowComplete -= OnShowComplete;
        model.EnablePhysics();
    }

    void RestoreEngine() => model.EngineEnabled = ShouldIdle;

    IEnumerable<Wait> SetActiveInTwoFrames(bool state)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        SetActive(state);
    }

    Tween FadeShadow(float end, bool isFast)
    {
        shadowFadeTween?.Kill();
        return shadowFadeTween = Tween.To(this, () => shadowFadeAlpha, alpha => shadowFadeAlpha = alpha, end, CarFader.Duration(isFast))
            .OnUpdate(() => shadowSpriteRenderer.Alpha = shadowInitAlpha * shadowFadeAlpha);
    }
}
