namespace Kerbside.Engine.Nodes;

/// <summary>A component of the game's own, which the engine calls as time passes and which can run routines.</summary>
public abstract partial class Behaviour : Component
{
    List<Routine>? routines;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Runs once before the first <see cref="OnFrame"/>, late enough for the creator to have set fields.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after this frame's hooks, tweens, routines and clips.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Runs the steps at once up to their first wait. They stop when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Node.IsActive || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        World.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());

    private protected sealed override void RunningChanged()
    {
        if (IsRunning)
            World.Current.Hooks.Join(this);
        else
            World.Current.Hooks.Leave(this);
    }

    private protected sealed override void Deactivated() => StopAllRoutines();

    internal void NotifyFirstFrame()
    {
        HadFirstFrame = true;
        Call(static self => self.OnFirstFrame());
    }

    internal void NotifyFixedStep() => Call(static self => self.OnFixedStep());

    internal void NotifyFrame() => Call(static self => self.OnFrame());

    internal void NotifyLateFrame() => Call(static self => self.OnLateFrame());

    internal void NotifyPause(bool paused) => Call(self => self.OnAppPause(paused));

    internal void NotifyFocus(bool focused) => Call(self => self.OnAppFocus(focused));

    internal void NotifyQuit() => Call(static self => self.OnAppQuit());

    void Call(Action<Behaviour> hook)
    {
        if (!IsDoomed)
            Log.Guard(this, hook);
    }
}
