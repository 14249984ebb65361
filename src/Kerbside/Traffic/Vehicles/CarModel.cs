namespace Kerbside.Traffic.Vehicles;

/// <summary>The body of a vehicle, the player's or not: its paint, its engine, its lamps and its driver.</summary>
public sealed partial class CarModel : Behaviour
{
    /// <summary>The animator's integer: 0 at rest, and from 1 to <see cref="Celebrations"/> a way to celebrate.</summary>
    public const string Animation = "Animation";

    public const int Celebrations = 3;

    const int SingleCelebration = 2;
    const float ShakeRadiansPerSecond = 30;
    const float ShakeDepth = 0.01f;

    /// <summary>Names its sounds and the folder of its paints.</summary>
    public required string carName;

    /// <summary>The part that trembles with the engine and leans on a flat tyre.</summary>
    public required Node bodyShaker;

    /// <summary>The part that the shadow turns with.</summary>
    public required Node shadowTarget;

    public required CarLights lights;
    public required MeshRenderer bodyMesh;

    /// <summary>Which of the body's materials takes the car's colour.</summary>
    public int materialIndex;

    public CarDriverAnimator? driverAnimator;

    /// <summary>The key card in the driver's hand. Its second material takes the key's colour.</summary>
    public MeshRenderer? driverCard;

    public ParticleSystem? smokeEffect;
    public CarFader? fader;
    public Animator? animator;

    /// <summary>Its colour when it belongs to no car.</summary>
    public TileColor defaultColor = TileColor.Red;

    public bool initEngineEnabled;

    public Car? car;
    public NpcBase? npc;

    public bool isFinished;
    public bool isWashing;
    public bool isTireBroken;

    readonly PoseSampler poseSampler = new();
    float shakeAngle;
    bool isShakingBoby;
    bool _selected;
    float _Metallicity;

    public bool EngineEnabled
    {
        get => isShakingBoby;
        set
        {
            isShakingBoby = value;
            if (value)
                smokeEffect?.Play();
            else
                smokeEffect?.Stop();
        }
    }

    /// <summary>Only the player's cars ever run out.</summary>
    public int fuel => car?.fuel ?? 1;

    Material Paint => bodyMesh.Materials[materialIndex];

    protected override void OnCreate()
    {
        StopPressing();
        lights.SetTurnLightMode(CarTurnLightMode.Off);
        lights.SetStopLightMode(CarStopLightMode.Off);
    }

    protected override void OnFirstFrame()
    {
        EngineEnabled = initEngineEnabled;
        LoadTexture(car?.color ?? defaultColor);
        startPose = Pose.Local(Node);
    }

    protected override void OnFrame()
    {
        Shake();
        Lean();
        if (poseSampler.Sample(Pose.Local(Node)) is not { } change)
            return;

        car?.history?.AddModelRecord(change.Old, change.New);
        npc?.history?.AddModelRecord(change.Old, change.New);
    }

    public static string TexturePath(string carName, TileColor color) => $"Level/Cars/{carName}/" + $"{carName}_{color}".ToLowerInvariant();

    /// <summary>Paints the body. A colour that this model does not come in changes nothing.</summary>
    public void LoadTexture(TileColor color) => Paint.Texture = Template.Load<Texture>(TexturePath(carName, color)) ?? Paint.Texture;

    /// <summary>The selected car's paint is brighter.</summary>
    public void SetSelected(bool state)
    {
        if (state == _selected)
            return;

        _selected = state;
        if (state)
            _Metallicity = Paint.Metallicity;
        Paint.Metallicity = state ? 0 : _Metallicity;
    }

    public void FadeOut(bool isFast)
    {
        // The fader may swap the materials, and the selected look belongs on the new ones.
        var wasSelected = _selected;
        SetSelected(false);
        fader?.FadeOut(isFast);
        SetSelected(wasSelected);
    }

    public void FadeIn(bool isFast) => fader?.FadeIn(isFast);

    /// <summary>Keeps a shadow that shares the model's parent on the ground under it.</summary>
    public void AlignShadow(Node shadow)
    {
        shadow.LocalPosition = Node.LocalPosition.WithY(0);
        shadow.Euler = shadow.Euler.WithY(shadowTarget.Euler.Y);
    }

    public void SetLightModes(CarTurnLightMode turnLightMode, CarStopLightMode stopLightMode)
    {
        var (oldTurn, oldStop) = (lights.turnLightMode, lights.stopLightMode);
        if (turnLightMode == oldTurn && stopLightMode == oldStop)
            return;

        lights.SetTurnLightMode(turnLightMode);
        lights.SetStopLightMode(stopLightMode);
        car?.history?.AddLightsRecord(oldTurn, oldStop, turnLightMode, stopLightMode);
        npc?.history?.AddLightsRecord(oldTurn, oldStop, turnLightMode, stopLightMode);
    }

    public void SetTurnLightMode(CarTurnLightMode mode) => SetLightModes(mode, lights.stopLightMode);

    public void SetStopLightMode(CarStopLightMode mode) => SetLightModes(lights.turnLightMode, mode);

    public void TurnOffLights() => SetLightModes(CarTurnLightMode.Off, CarStopLightMode.Off);

    /// <summary>Sets the lamps for driving from one segment into the next.</summary>
    public void Signal(CarPathItem finished, CarPathItem next)
    {
        SetTurnLightMode(next.TurnLight);
        if (next.toCenter)
            SetStopLightMode(CarStopLightMode.On);
        if (next.isReverse != finished.isReverse)
            SetStopLightMode(CarStopLightMode.Off);
    }

    /// <summary>The car has parked where it belongs.</summary>
    public void Finish()
    {
        if (isFinished)
            return;

        (isFinished, EngineEnabled) = (true, false);
        PlayOnceFinishAnimation();
    }

    /// <summary>A parked car sets off again.</summary>
    public void Resume()
    {
        if (!isFinished)
            return;

        (isFinished, EngineEnabled) = (false, fuel > 0);
        animator?.SetInt(Animation, 0);
    }

    /// <summary>Celebrates in some way if the level is won, and comes to rest if not.</summary>
    public void PlayFinishAnimation() =>
        animator?.SetInt(Animation, Game.instance is { IsLevelCompleted: true } ? Rng.Range(1, Celebrations + 1) : 0);

    public void PlayOnceFinishAnimation() => animator?.SetInt(Animation, SingleCelebration);

    public void OnFinishAnimationComplete() => PlayFinishAnimation();

    public void StartPressing(bool withCard, WallColor cardColor)
    {
        driverAnimator?.PressButton();
        if (!withCard || driverCard == null)
            return;

        driverCard.Node.SetActive(true);
        driverCard.Materials[1].Color = GameSettings.GetWallColor(cardColor);
    }

    public void StopPressing() => driverCard?.Node.SetActive(false);

    void Shake()
    {
        if (EngineEnabled)
            shakeAngle += Time.Delta * ShakeRadiansPerSecond;
        var swell = EngineEnabled ? ShakeDepth * MathF.Sin(shakeAngle) : 0;
        bodyShaker.LocalScale = new(1 + swell, 1 - swell, 1 + swell);
    }

    void Lean()
    {
        var tilt = !isTireBroken || car == null ? 0
            : car.mode != CarMode.Move ? 2
            : 2.2f * MathF.Sin(shakeAngle) + Rng.Range(-0.005f, 0.0005f);
        bodyShaker.LocalEuler = new(tilt, 0, tilt);
    }
}
