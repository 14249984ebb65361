namespace Kerbside.Board.Garages;

/// <summary>The robot arms of a pit stop. They stand on a diagonal, so their mirror image serves a car that stands across.</summary>
public sealed class PitStopManipulators : Behaviour
{
    public const string Rest = "Rest", PlayTrigger = "Play";

    public required Animator[] animators;

    Vector3[] animatorsScales = [];

    public event Action? OnComplete;

    public void Play(bool isPerpendicular)
    {
        foreach (var (arm, scale) in animators.Zip(animatorsScales))
        {
            arm.Node.LocalScale = isPerpendicular ? scale.WithZ(-scale.Z) : scale;
            arm.SetTrigger(PlayTrigger);
        }
    }

    /// <summary>Folds the arms away at once.</summary>
    public void Stop()
    {
        foreach (var arm in animators)
        {
            arm.ResetTrigger(PlayTrigger);
            arm.Play(Rest);
        }
        OnAnimationFinish();
    }

    public void OnRepairComplete() => OnComplete?.Invoke();

    public void OnAnimationFinish()
    {
        foreach (var (arm, scale) in animators.Zip(animatorsScales))
            arm.Node.LocalScale = scale;
    }

    protected override void OnFirstFrame() => animatorsScales = Array.ConvertAll(animators, arm => arm.Node.LocalScale);
}

/// <summary>Passes on the moment in an arm's clip at which the wheel has been changed.</summary>
public sealed class ManipulatoAnimationEvents : Behaviour
{
    public event Action? OnRepairDone;

    public void RepairDone() => OnRepairDone?.Invoke();
}
