using System.Reflection;

namespace Kerbside.Engine;

/// <summary>What a world is started with: the machine it runs on, its templates and its store.</summary>
public sealed record WorldSetup(IPlatform Platform, IPreferenceStore Store, Assembly Templates)
{
    /// <summary>Makes every random choice repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Where sources send their sound. Without one they only keep time, and nothing is rendered.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Text resources, by path, that stand in for the files under content/.</summary>
    public IReadOnlyDictionary<string, string>? Texts { get; init; }
}

/// <summary>
/// One run of a game: every node, clock and service of the engine. A process has one at a time, and the static classes
/// that game code calls (<see cref="Time"/>, <see cref="Input"/>, <see cref="Preferences"/>…) are fronts for it.
/// </summary>
public sealed class World : IDisposable
{
    readonly ColliderPointer colliderPointer = new();
    bool isPaused;
    bool hasFocus = true;

    public World(WorldSetup setup)
    {
        if (Running != null)
            throw new InvalidOperationException("Another world is still running.");

        Running = this;
        Setup = setup;
        Random = setup.Seed is { } seed ? new Random(seed) : new Random();
        Templates = TemplateCatalog.Of(setup.Templates);
        Preferences = new PreferenceCache(setup.Store);
        Input = new(() => setup.Platform.SteadySeconds);
    }

    public static World Current => Running ?? throw new InvalidOperationException("No world is running.");

    internal static World? Running { get; private set; }

    public WorldSetup Setup { get; }
    public InputQueue Input { get; }
    public TemplateCatalog Templates { get; }

    /// <summary>The size of the game's screen in pixels, set by whoever shows it.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>The game has asked to be closed.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>The nodes without a parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => Tree.Roots;

    internal Clock Clock { get; } = new();
    internal Random Random { get; }
    internal NodeTree Tree { get; } = new();
    internal HookLists Hooks { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal Roster<Animator> Animators { get; } = new();
    internal Roster<Camera> Cameras { get; } = new();
    internal Simulation Simulation { get; } = new();
    internal UiSystem Ui { get; } = new();
    internal Roster<ParticleSystem> ParticleSystems { get; } = new();
    internal Random EffectsRandom { get; } = new(1);
    internal Silhouettes Silhouettes => field ??= new();
    internal SceneLoader Scenes { get; } = new();
    internal PreferenceCache Preferences { get; }

    /// <summary>
    /// Advances the game by one frame, calling <paramref name="draw"/> when the picture is ready to be drawn. A picture that is
    /// shown is followed by <see cref="Presented"/>.
    /// </summary>
    public void Step(Action? draw = null)
    {
        Clock.BeginFrame(Setup.Platform.SteadySeconds);
        Input.BeginFrame(Clock);
        Scenes.Advance();
        Hooks.RunFirstFrames();

        while (Clock.TakeFixedStep())
        {
            Hooks.RunFixedSteps();
            Simulation.Step(Clock.FixedStepsToCome);
        }

        colliderPointer.Advance();
        Ui.Pointer.Route();
        Hooks.RunFrames();
        Tweens.Advance();
        Routines.ResumeWaiting();
        foreach (var animator in Animators)
            animator.Advance();
        Hooks.RunLateFrames();
        foreach (var particles in ParticleSystems)
            particles.AdvanceWithClock();

        Hooks.RunFirstFrames();
        Tree.DestroyDoomed();
        Ui.LayOut();
        draw?.Invoke();

        Routines.ResumeAtEndOfFrame();
        Tree.DestroyDoomed();
        Preferences.Commit();
    }

    /// <summary>
    /// Tells the world that the picture of this frame has reached the screen, as the machine's clock read just after. Whoever
    /// shows the world calls it from <c>draw</c>. What must be seen before it answers goes by these moments: a frame that is
    /// never presented has never been seen.
    /// </summary>
    public void Presented(double steadySeconds) => Ui.Presented(Clock.Steady, Math.Max(Clock.Steady, Clock.SteadyOf(steadySeconds)));

    /// <summary>Tells the behaviours that the window was minimised or restored. Sound waits meanwhile, as the frames do.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;

        isPaused = paused;
        Setup.Mixer?.Suspended = paused;
        Hooks.Broadcast(behaviour => behaviour.NotifyPause(paused));
        Preferences.Commit();
    }

    /// <summary>Tells the behaviours that the window gained or lost the keyboard.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == hasFocus)
            return;

        hasFocus = focused;
        Hooks.Broadcast(behaviour => behaviour.NotifyFocus(focused));
    }

    /// <summary>Ends the run in good order: the quit hooks, the destruction of every node, and a last commit of the store.</summary>
    public void Quit()
    {
        Hooks.Broadcast(behaviour => behaviour.NotifyQuit());
        Tree.DestroyRoots(includeKept: true);
        Preferences.Flush();
        Preferences.Commit();
        Dispose();
    }

    /// <summary>Ends the run where it stands, as a killed process would.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        Running = null;
        Simulation.Dispose();
        Log.ForgetListeners();
    }
}
