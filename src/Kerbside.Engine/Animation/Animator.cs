namespace Kerbside.Engine.Animation;

/// <summary>
/// Plays clips as named states, starting in the first, and moves between them as its parameters change. A clip that
/// plays to its end holds its last pose; one that is cut short goes back to its first. Disabling freezes it.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>As the source of a transition: every state but the one it leads to.</summary>
    public const string Any = "*";

    const int MostTransitionsPerFrame = 8;

    readonly List<AnimatorState> states = [];
    readonly List<Transition> transitions = [];
    readonly Dictionary<string, float> parameters = [];
    readonly HashSet<string> triggers = [];
    AnimatorState? current;
    double time;
    int nextEvent;
    int plays;
    bool isAtEnd;

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, so that it goes on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public string CurrentState => (current ?? states[0]).Name;

    /// <summary>An animator that does nothing but play the clip.</summary>
    public static Animator Playing(Clip clip, string? offsetParameter = null) => new Animator().State("Play", clip, offsetParameter);

    /// <summary>Adds a state. A looping clip is shown ahead by the fraction in the float <paramref name="offsetParameter"/>.</summary>
    public Animator State(string name, Clip? clip = null, string? offsetParameter = null)
    {
        states.Add(new(name, clip ?? Clip.Once(0), offsetParameter));
        return this;
    }

    /// <summary>Leaves a state as soon as the condition holds.</summary>
    public Animator When(string from, string to, Func<Animator, bool> condition) => Add(new(from, to, condition, AtEnd: false));

    public Animator When(string from, string to, string parameter, bool value = true) =>
        When(from, to, self => self.GetBool(parameter) == value);

    /// <summary>Leaves a state when the trigger is set, and uses the trigger up.</summary>
    public Animator OnTrigger(string from, string to, string trigger) => When(from, to, self => self.triggers.Remove(trigger));

    /// <summary>Leaves a state when its clip has played to the end, once the condition, if there is one, holds.</summary>
    public Animator Then(string from, string to, Func<Animator, bool>? condition = null) => Add(new(from, to, condition, AtEnd: true));

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Jumps to the start of a state, whatever the transitions say.</summary>
    public void Play(string state)
    {
        if (!isAtEnd)
            current?.Clip.Pose(0);

        current = states.Find(other => other.Name == state) ?? throw new ArgumentException($"{this} has no state \"{state}\".");
        (time, nextEvent, isAtEnd) = (0, 0, false);
        plays++;
        Pose(current);
    }

    protected override void OnEnable() => World.Current.Animators.Add(this);

    protected override void OnDisable() => World.Current.Animators.Remove(this);

    internal void Advance() => Log.Guard(this, static self =>
    {
        var clock = World.Current.Clock;
        self.Advance((self.Unscaled ? clock.RealDelta : clock.GameDelta) * self.Speed);
    });

    void Advance(double seconds)
    {
        if (current == null)
            Play(states[0].Name);

        for (var i = 0; i < MostTransitionsPerFrame && TakeTransition(atEnd: false); i++) { }

        var transitionsLeft = MostTransitionsPerFrame;
        while (PlayOn(current!, ref seconds))
        {
            if (transitionsLeft > 0 && TakeTransition(atEnd: true))
                transitionsLeft--;
            else if (current!.Clip.Loops)
                (time, nextEvent, isAtEnd) = (0, 0, false);
            else
                return;
        }
    }

    /// <summary>Plays as much of the seconds as the clip has left; true when it is then at its end and no event interfered.</summary>
    bool PlayOn(AnimatorState state, ref double seconds)
    {
        if (isAtEnd)
            return true;

        var clip = state.Clip;
        var played = Math.Min(seconds, clip.Length - time);
        seconds -= played;
        time += played;
        var reachedEnd = time >= clip.Length - Clock.Tolerance;
        if (reachedEnd)
            time = clip.Length;
        Pose(state);

        var play = plays;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time + Clock.Tolerance)
        {
            isAtEnd = reachedEnd && nextEvent == clip.Events.Count - 1;
            Log.Guard(clip.Events[nextEvent++].Call);
            if (play != plays || !IsRunning)
                return false;
        }
        return isAtEnd = reachedEnd;
    }

    bool TakeTransition(bool atEnd)
    {
        foreach (var transition in transitions)
        {
            var leavesHere = transition.From == CurrentState || (transition.From == Any && transition.To != CurrentState);
            if (leavesHere && transition.AtEnd == atEnd && (transition.Condition?.Invoke(this) ?? true))
            {
                Play(transition.To);
                return true;
            }
        }
        return false;
    }

    void Pose(AnimatorState state)
    {
        var clip = state.Clip;
        if (state.OffsetParameter is { } offset)
            clip.Pose(Maths.Repeat((float)time + GetFloat(offset) * clip.Length, clip.Length));
        else
            clip.Pose((float)time);
    }

    Animator Add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }

    sealed record AnimatorState(string Name, Clip Clip, string? OffsetParameter);

    sealed record Transition(string From, string To, Func<Animator, bool>? Condition, bool AtEnd);
}
