namespace Kerbside.Board.Walls.Buttons;

/// <summary>The panel that slides in to offer the press, while the selected car stands beside a button, a switch or its lock.</summary>
public sealed class WallButtonPreview : Behaviour
{
    const string PictureFolder = "Level/WallButtonPreviews/";

    public required HideableSidePanel panel;
    public required Image image;

    Car? car;
    Wall? wall;

    public static WallButtonPreview? instance { get; private set; }

    public static event Action? OnShow;
    public static event Action? OnHide;

    /// <summary>A car has been selected, or has changed its mode.</summary>
    public static void CheckForShowing(Car car) => instance?._CheckForShowing(car);

    public void OnButtonClick()
    {
        // The panel stands above the veil that keeps the pointer from the board during a rewind.
        if (car != null && !HistoryManager.isRewinding && !HistoryManager.isAutoRewinding)
            wall?.DoCarAction(car);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => (panel.showDuration, panel.showDelay, panel.hideDuration) = (0.15f, 0, 0.3f);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void _CheckForShowing(Car changed)
    {
        if (!changed.isSelected)
        {
            // A car that no scheme in charge holds is not offered the press.
            if (changed == car)
                _Hide();
            return;
        }

        if (changed.mode is CarMode.Stay or CarMode.Pressing
            && GameExtensions.GetInteractableWall(Game.Current, changed) is SignalWall beside && beside.Accepts(changed))
            _Show(changed, beside);
        else
            _Hide();
    }

    void _Show(Car presser, SignalWall beside)
    {
        (car, wall) = (presser, beside);
        image.Sprite = Sprite.Load(PictureFolder + beside.Picture);
        panel.Show();
        OnShow?.Invoke();
    }

    void _Hide()
    {
        (car, wall) = (null, null);
        panel.Hide();
        OnHide?.Invoke();
    }
}
