namespace Kerbside.Engine.Animation;

/// <summary>Tweens that play one after another, or side by side, on the sequence's clock. Killing it stops them all.</summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> steps = [];
    float lastStepStart;
    double position;

    internal Sequence(Entity? target) : base(target, 0, null) { }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Then(Tween step)
    {
        lastStepStart = Duration;
        return Alongside(step);
    }

    public Sequence Then(Action call) => Then(After(null, 0, call));

    /// <summary>Plays the tween together with the one added last.</summary>
    public Sequence Alongside(Tween step)
    {
        World.Current.Tweens.Remove(step);
        step.DelaySeconds += lastStepStart;
        steps.Add(step);
        Duration = Math.Max(Duration, step.DelaySeconds + step.Duration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    private protected override void Play(double played, bool isOver)
    {
        foreach (var step in steps)
        {
            if (IsActive && step.IsActive)
                step.Advance(played - position);
        }
        position = played;
    }
}
