namespace Kerbside.Board.Walls.Buttons;

/// <summary>A wall that sends a signal over the board when it is pressed, by one car at a time.</summary>
public abstract class SignalWall : PressableWall
{
    public required WallButtonPressAnimator pressAnimator;

    /// <summary>The name of its picture on the press panel.</summary>
    public abstract string Picture { get; }

    protected virtual bool TakesCard => false;

    public virtual bool Accepts(Car car) => true;

    public override bool DoCarAction(Car car)
    {
        if (this.car != null)
            return false;

        pressAnimator.PressButton();
        BeginPress(car, TakesCard);
        return true;
    }

    /// <summary>The hand has arrived.</summary>
    public void OnPressAction()
    {
        Send(Game.Current);
        VibrationManager.VibratePop();
    }

    protected abstract void Send(Game game);
}

/// <summary>A signal wall that wears a colour, and sends it.</summary>
public abstract class ColorSignalWall : SignalWall
{
    public required MeshRenderer meshRenderer;

    public override string Picture => $"{info.kind}_{color}".ToLowerInvariant();

    public override void Refresh(bool first) => meshRenderer.Material.Color = GameSettings.GetWallColor(color);

    protected override void Send(Game game) => game.ChangeWallStates(color);
}
