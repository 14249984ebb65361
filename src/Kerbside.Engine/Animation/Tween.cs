namespace Kerbside.Engine.Animation;

/// <summary>
/// A value on its way to another. It starts by itself with the next tween update, and ends silently when its target is
/// destroyed; one without a target outlives the scene. Of two tweens on one value, the later wins.
/// </summary>
public class Tween
{
    readonly Entity? target;
    readonly Func<Action<float>>? begin;
    Action<float>? apply;
    Action? onStart, onUpdate, onComplete, onKill;
    Ease ease = Ease.OutQuad;
    double elapsed;
    bool hasStarted;

    /// <summary>
    /// <paramref name="begin"/> runs once the delay is over: it reads the start value and returns what applies an eased fraction.
    /// </summary>
    public Tween(Entity? target, float duration, Func<Action<float>>? begin)
    {
        (this.target, this.begin, Duration) = (target, begin, duration);
        World.Current.Tweens.Add(this);
    }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get => field && target is not { IsDestroyed: true }; private set; } = true;

    internal bool IsUnscaled { get; private set; }
    internal bool IsSteady { get; private set; }
    internal bool HasAdvanced { get; set; }
    internal float DelaySeconds { get; set; }
    internal float Duration { get; private protected set; }

    public static Tween To(Entity? target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    public static Tween To(Entity? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(target, get, set, end, duration, Vector2.Lerp);

    public static Tween To(Entity? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(target, get, set, end, duration, Vector3.Lerp);

    public static Tween To(Entity? target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        To(target, get, set, end, duration, Quaternion.Slerp);

    public static Tween To(Entity? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(target, get, set, end, duration, Color.Lerp);

    /// <summary>Runs a number from one given value to another.</summary>
    public static Tween Between(Entity? target, float from, float to, float duration, Action<float> set) =>
        To(target, () => from, set, to, duration);

    /// <summary>A timer: it moves nothing, and calls back when it completes.</summary>
    public static Tween After(Entity? target, float seconds, Action done) => new Tween(target, seconds, null).OnComplete(done);

    public static Sequence Sequence(Entity? target) => new(target);

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delay(float seconds)
    {
        DelaySeconds = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs on real time instead of game time. It may be switched while the tween is under way.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        IsSteady &= unscaled;
        return this;
    }

    /// <summary>
    /// Runs on the machine's own clock (<see cref="Time.SteadyNow"/>): a slow machine's long frames bring it as far as they
    /// last. Its first frame counts as one of the game's.
    /// </summary>
    public Tween InSteadyTime()
    {
        IsUnscaled = IsSteady = true;
        return this;
    }

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action callback) => Listen(ref onStart, callback);

    /// <summary>Called after each new value, the last one included.</summary>
    public Tween OnUpdate(Action callback) => Listen(ref onUpdate, callback);

    public Tween OnComplete(Action callback) => Listen(ref onComplete, callback);

    /// <summary>Called when the tween is killed, and after it completes.</summary>
    public Tween OnKill(Action callback) => Listen(ref onKill, callback);

    /// <summary>Ends the tween where it is, without completing it.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;

        IsActive = false;
        Log.Guard(onKill);
    }

    internal void Advance(double seconds)
    {
        elapsed += seconds;
        var played = elapsed - DelaySeconds;
        if (played < -Clock.Tolerance)
            return;

        if (!hasStarted)
        {
            hasStarted = true;
            Log.Guard(onStart);
            apply = begin?.Invoke();
        }

        var isOver = played >= Duration - Clock.Tolerance;
        if (IsActive)
            Play(isOver ? Duration : Math.Max(0, played), isOver);
        if (IsActive)
            Log.Guard(onUpdate);
        if (!IsActive || !isOver)
            return;

        IsActive = false;
        Log.Guard(onComplete);
        Log.Guard(onKill);
    }

    private protected virtual void Play(double played, bool isOver) => apply?.Invoke(isOver ? 1 : ease.At((float)(played / Duration)));

    Tween Listen(ref Action? listeners, Action callback)
    {
        listeners += callback;
        return this;
    }

    static Tween To<T>(Entity? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new(target, duration, () =>
        {
            var start = get();
            return t => set(t == 1 ? end : blend(start, end, t));
        });
}

sealed class TweenRunner
{
    readonly Roster<Tween> tweens = new();

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween) => tweens.Remove(tween);

    public void Advance()
    {
        var clock = World.Current.Clock;
        foreach (var tween in tweens)
        {
            try
            {
                // On the machine's clock, the time before its first frame is not the tween's own.
                var seconds = tween.IsSteady && tween.HasAdvanced ? clock.SteadyDelta
                    : tween.IsUnscaled ? clock.RealDelta
                    : clock.GameDelta;
                tween.HasAdvanced = true;
                if (tween.IsActive && seconds > 0)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Kill();
            }

            if (!tween.IsActive)
                tweens.Remove(tween);
        }
    }
}
