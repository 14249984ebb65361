namespace Kerbside.Traffic.Npcs;

public enum NpcKind { Unknown = -1, RoadRoller, Patrol }

public enum NpcState { Waiting, Moving }

/// <summary>A vehicle that roams the board by itself. A subclass decides when it sets off, and where to.</summary>
public abstract partial class NpcBase : SceneObject
{
    // The level sets these when it puts the NPC on the board.
    public Game game = null!;
    public NpcKind kind = NpcKind.Unknown;
    public string prefabName = "";
    public bool useSkin;
    public string skin = "";

    // The parts are loaded in its first frame.
    public CarModel model = null!;
    public Node shadow = null!;
    public NpcHistory? history;

    /// <summary>Whether it is on a trip.</summary>
    public NpcState state;

    /// <summary>Where its nose points.</summary>
    public Direction direction;

    /// <summary>An inactive NPC starts no trip.</summary>
    public bool active = true;

    readonly List<INpcActiveEffect> activeEffects = [];
    readonly PoseSampler poseSampler = new();
    CarMode _mode;
    bool isVisibleOnScreen = true;

    /// <summary>It is about to be taken off the board.</summary>
    public event Action<NpcBase>? OnRemove;

    public CarMode mode
    {
        get => _mode;
        set
        {
            if (value != _mode)
                history?.AddModeRecord(_mode, value);
            _mode = value;
        }
    }

    protected override void OnCreate() => animator.OnShowComplete += OnShowComplete;

    protected override void OnFirstFrame()
    {
        LoadModel();
        history = new(this);
    }

    protected override void OnFrame()
    {
        UpdateActiveEffects();
        if (poseSampler.Sample(Pose.InWorld(Node)) is { } change)
            history?.AddPositionRecord(change.Old, change.New);

        if (mode == CarMode.Crashed && IsVisibleOnScreen() != isVisibleOnScreen)
        {
            isVisibleOnScreen = !isVisibleOnScreen;
            game.RaiseUpdateBoosters();
        }
    }

    protected override void OnFixedStep() => model.AlignShadow(shadow);

    protected override void OnDestroy() => history?.Clear();

    public virtual void OnLevelStart() { }

    public Cell GetFieldPosition() => Cell.At(Node.Position);

    public bool IsOnTile(TileBase tile) => GetFieldPosition() == tile.info.Cell;

    /// <summary>False for a wreck that has sunk or been thrown out of the picture.</summary>
    public bool IsVisibleOnScreen()
    {
        var center = model.Node.Position;
        return center.Y > -0.1f
            && Seen(0.5f, 0, 0).X > 0 && Seen(-0.5f, 0, 0).X < 1
            && Seen(0, 0.5f, 0.5f).Y > 0 && Seen(0, 0, -0.5f).Y < 1;

        Vector3 Seen(float x, float y, float z) => game.gameCamera.camera.WorldToViewport(center + new Vector3(x, y, z));
    }

    /// <summary>Lets it plan trips and be touched, or neither.</summary>
    public void SetActive(bool isActive)
    {
        active = isActive;
        if (isActive)
            model.EnablePhysics();
        else
            model.DisablePhysics();
    }

    /// <summary>From here on it neither moves nor touches anything, and no undo brings it back.</summary>
    public virtual void BeforeDestroy()
    {
        history?.Clear();
        history = null;
        Enabled = false;
        SetActive(false);
        OnRemove?.Invoke(this);
    }

    public void AddActiveEffect(INpcActiveEffect effect)
    {
        if (!HasActiveEffect(effect))
            activeEffects.Add(effect);
        effect.UpdtateEffect(this);
    }

    public void RemoveActiveEffect(INpcActiveEffect effect)
    {
        if (activeEffects.Remove(effect))
            effect.RemoveEffect(this);
    }

    public bool HasActiveEffect(INpcActiveEffect effect) => activeEffects.Contains(effect);

    protected void UpdateActiveEffects()
    {
        for (var i = 0; i < activeEffects.Count; i++)
            activeEffects[i].UpdtateEffect(this);
    }

    protected virtual void LoadModel()
    {
        var resource = useSkin ? $"Level/Cars/{prefabName}/{skin}/{prefabName}" : $"Level/Cars/{prefabName}/{prefabName}";
        model = Template.Instantiate(resource, Node).Named(prefabName).Get<CarModel>();
        model.npc = this;
        model.MakeKinematic();
        model.collider.IsTrigger = true;
        shadow = Template.Instantiate(resource + "Shadow", Node).Named("Shadow");

        Node.Rotation = Rotations.Yaw(direction.Yaw());
        UpdatePosition();
    }

    protected virtual void OnShowComplete(SceneObjectAnimator shown)
    {
        model.collider.IsTrigger = false;
        model.EnablePhysics();

        // Setting off from a finish is what starts a model's engine.
        model.isFinished = true;
        model.Resume();
    }
}
