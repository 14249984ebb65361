namespace Kerbside.Board.Teleports;

/// <summary>
/// A pad from which a UFO takes a car to the next pad of the same colour, in board order and round again; or off the board when
/// there is no other. A signal switches it on and off.
/// </summary>
public sealed partial class TileTeleport : TileExtension
{
    public required SpriteRenderer signSpriteRenderer;

    /// <summary>Only an outline, in place of the sign while it is switched off.</summary>
    public required SpriteRenderer offSignSpriteRenderer;
    public required WorldText number;
    public required Node lightsObject, collisionDetector;
    public required ParticleSystem[] lights;

    /// <summary>Where a UFO hovers, and where it comes from and leaves for.</summary>
    public required Node ufoPivot, ufoSpawnPoint;

    public required Template<UfoTeleport> ufoPrefab;

    public TeleportHistory? history;

    bool isActivated;

    /// <summary>A vehicle has left the pad.</summary>
    public event Action? OnFree;

    public event Action? OnEnabled, OnDisabled;

    /// <summary>Its place among the teleports of its colour, from 0.</summary>
    public int index { get; private set; }

    public bool IsEnabled => state == TileState.Enabled;

    public Color DisplayColor => GameSettings.GetSignalColor(info.color, TileState.Enabled);

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        SetColor();
        lightsObject.SetActive(isActivated && IsEnabled);
    }

    public override void OnLevelStart() => Activate();

    public override bool TakeCar(Car car) => TeleportCar(car);

    public override bool TakeCarAfterPress(Car car) => car != LastTeleportedCar && TeleportCar(car);

    public override void OnSignal() => ChangeState();

    public override void ChangeState()
    {
        var oldState = state;
        SetState(IsEnabled ? TileState.Disabled : TileState.Enabled);
        history?.AddStateRecord(oldState, state);
        if (IsEnabled)
        {
            OnEnabled?.Invoke();
            return;
        }

        arrivingUfo?.enableFXOnShow = false;
        ReleaseFetchedCar();
        OnDisabled?.Invoke();
        LastTeleportedCar = null;
    }

    public override void OnRemove() => collisionDetector.Destroy();

    public void Activate()
    {
        isActivated = true;
        OnEnabled -= TryTeleportCar;
        OnEnabled += TryTeleportCar;
        collisionDetector.SetActive(true);
        Refresh(false);
    }

    /// <summary>Sets the state without consequences.</summary>
    public void SetState(TileState newState)
    {
        if (newState == state)
            return;

        state = newState;
        Refresh(false);
    }

    public void CarLeaveTile() => OnFree?.Invoke();

    protected override void OnFirstFrame()
    {
        collisionDetector.SetActive(isActivated);
        base.OnFirstFrame();
        index = Math.Max(0, Ring().FindIndex(member => member == tile));
        number.Text = $"{index + 1}";
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void SetColor()
    {
        var tint = signSpriteRenderer.Color = offSignSpriteRenderer.Color = number.Color = GameSettings.GetSignalColor(info.color, state);
        signSpriteRenderer.Node.SetActive(IsEnabled);
        offSignSpriteRenderer.Node.SetActive(!IsEnabled);
        foreach (var light in lights)
            light.StartColor = tint;
    }

    /// <summary>The tiles of all the teleports of its colour, its own included.</summary>
    List<Tile> Ring() =>
        Game.instance?.tiles.FindAll(other => other.info.kind == TileKind.Teleport && other.info.color == info.color) ?? [];

    TileTeleport? FindTargetTeleport()
    {
        var ring = Ring();
        var place = ring.FindIndex(member => member == tile);
        return place < 0 || ring.Count < 2 ? null : ring[(place + 1) % ring.Count].extension as TileTeleport;
    }

    bool IsAbductionCase() => Ring().Count == 1;
}
