/*
 * Moves, loads and unloads the UFO by handing Begin a pose, which is a function of elapsed
 * seconds, and a completion that reports the end. Begin keeps both in endMotion, so FinishMotion
 * gives the same final pose and events as a motion that runs its course. Apart from Show, each
 * motion finishes the one before it and only then reads its starting position.
 */
namespace Kerbside.Board.Teleports;

// Each motion is a formula of its own seconds, so that a replay can cut one short and still land on its exact end.
public sealed partial class UfoTeleport
{
    public const float FlightSeconds = 1, LoadSeconds = 0.75f;

    const float GrowSeconds = 0.3f, BeamDelay = 0.8f;

    static readonly Vector3 Squeezed = new(0.2f, 0.6f, 0.2f);

    Action? endMotion;

    /// <summary>The newest motion.</summary>
    public Tween? motion { get; private set; }

    public void Show(Vector3 destination)
    {
        var from = Node.Position;
        Begin(Mode.Show, FlightSeconds, MoveComplete, time =>
        {
            pivot.LocalScale = new(Ease.OutCubic.At(time / GrowSeconds));
            Node.Position = Vector3.Lerp(from, destination, Ease.OutCubic.At(time / FlightSeconds));
            if (time < BeamDelay || mode != Mode.Show)
                return;

            // Leaving Mode.Show makes this a single switch-on. enableFXOnShow is read only now, so
            // a teleport switched off within the first 0.8 seconds still prevents the effect.
            mode = Mode.Shown;
            ShowEffect(loadCarFX, enableFXOnShow);
        });
    }

    public void MoveToPoint(Vector3 destination, float duration, Ease ease)
    {
        FinishMotion();
        var from = Node.Position;
        Begin(Mode.Move, duration, MoveComplete, time => Node.Position = Vector3.Lerp(from, destination, ease.At(time / duration)));
    }

    public void LoadCar(Car car)
    {
        FinishMotion();
        (transportedCar, carHolder.LocalScale, pivot.LocalScale) = (car, Vector3.One, Vector3.One);
        grip.Take(car.Node, carHolder);
        var from = car.Node.Position;
        Begin(Mode.Load, LoadSeconds, LoadComplete, time =>
        {
            var pull = Ease.InCubic.At(time / LoadSeconds);
            // Height lags behind width. At 0.475 seconds pull is about 0.25 (0.633 cubed) while
            // flatten is about 0.03 (0.5 to the fifth).
            var flatten = Ease.InQuint.At(Maths.InverseLerp(0.2f, LoadSeconds, time));
            carHolder.LocalScale = Vector3.Lerp(Vector3.One, Squeezed, new Vector3(pull, flatten, pull));
            car.Node.Position = Vector3.Lerp(from, carHolder.Position, pull);
        });
        SoundManager.PlaySoundFX(SoundFX.Game_TeleportLoad);
    }

    /// <summary>Has the car inside at once.</summary>
    public void Stow(Car car)
    {
        // A returning UFO has just begun Show and its pivot is still at the starting scale, so
        // that scale is put back after the grip has taken the car. The holder ends at zero, as
        // after LoadComplete.
        var grown = pivot.LocalScale;
        (transportedCar, carHolder.LocalScale, pivot.LocalScale) = (car, Vector3.One, Vector3.One);
        grip.Take(car.Node, carHolder);
        (car.Node.LocalPosition, carHolder.LocalScale, pivot.LocalScale) = (Vector3.Zero, Vector3.Zero, grown);
    }

    public void UnloadCar(Node spot)
    {
        FinishMotion();
        var (vehicle, to) = (grip.Vehicle, spot.Position);
        var from = vehicle?.Position ?? to;
        Begin(Mode.Unload, LoadSeconds, UnloadComplete, time =>
        {
            // At 0.425 seconds, half way from 0.1 to 0.75, the car is half way to the spot and its
            // holder is at (0.6, 0.8, 0.6).
            var drop = Ease.InOutQuad.At(Maths.InverseLerp(0.1f, LoadSeconds, time));
            carHolder.LocalScale = Vector3.Lerp(Squeezed, Vector3.One, drop);
            vehicle?.Position = Vector3.Lerp(from, to, drop);
        });
        ShowEffect(unloadCarFX, true);
        scanner.SetActive(false);
        SoundManager.PlaySoundFX(SoundFX.Game_TeleportLoad);
    }

    public void Hide(Vector3 destination)
    {
        FinishMotion();
        var from = Node.Position;
        Begin(Mode.Hide, FlightSeconds, () => OnHideComplete?.Invoke(this), time =>
        {
            pivot.LocalScale = new(1 - Ease.InCubic.At(Maths.InverseLerp(FlightSeconds - GrowSeconds, FlightSeconds, time)));
            Node.Position = Vector3.Lerp(from, destination, Ease.InCubic.At(time / FlightSeconds));
        });

        // An abduction keeps its step open, or the rewind that answers it could undo a later one instead.
        if (!HasCarAboard)
            RemoveUfo(this);
    }

    /// <summary>Jumps to the end of the motion that is under way, if one is.</summary>
    public void FinishMotion()
    {
        if (motion is not { IsActive: true })
            return;

        // Killed first, so that the ending comes from endMotion alone. Listeners run inside this
        // call and may already begin a further motion.
        motion.Kill();
        endMotion?.Invoke();
    }

    /// <summary>
    /// Does not end an earlier motion; callers do that first. The pose at 0 applies at once,
    /// without waiting for a frame. The tween is linear because each pose does its own easing.
    /// </summary>
    void Begin(Mode next, float seconds, Action complete, Action<float> pose)
    {
        mode = next;
        pose(0);
        endMotion = () =>
        {
            pose(seconds);
            complete();
        };
        motion = Tween.Between(this, 0, seconds, seconds, pose).Eased(Ease.Linear).OnComplete(complete);
    }

    void MoveComplete()
    {
        Hover();
        OnMoveComplete?.Invoke(this);
    }

    void LoadComplete()
    {
        Hover();
        grip.Vehicle?.LocalPosition = Vector3.Zero;
        carHolder.LocalScale = Vector3.Zero;
        OnCarLoaded?.Invoke(this);
    }

    void UnloadComplete()
    {
        mode = Mode.Unloaded;
        // Released before the event, so that a listener that calls Hide finds the UFO empty and
        // has it taken off the list.
        grip.Release();
        OnCarUnloaded?.Invoke(this);
    }

    void Hover() => mode = IsScannerShown ? Mode.Scanner : Mode.Loaded;

    void ShowEffect(ParticleSystem effect, bool isShown)
    {
        effect.StartColor = color.WithAlpha(effect.StartColor.A);
        effect.Node.SetActive(isShown);
    }
}
