namespace Kerbside.Data.SceneObjects;

/// <summary>Shows and hides a scene object, and tells when each begins and ends. This base does neither.</summary>
public class SceneObjectAnimator : Behaviour
{
    /// <summary>Shown or being shown: it changes with the call, not at the end of the animation.</summary>
    public bool isShown;

    public event Action<SceneObjectAnimator>? OnShowStart;
    public event Action<SceneObjectAnimator>? OnShowComplete;
    public event Action<SceneObjectAnimator>? OnHideStart;
    public event Action<SceneObjectAnimator>? OnHideComplete;

    /// <summary>From north to south, and from west to east within a row.</summary>
    public static int SortingComparer(SceneObjectAnimator a, SceneObjectAnimator b)
    {
        var (first, second) = (a.Node.Position, b.Node.Position);
        return first.Z != second.Z ? second.Z.CompareTo(first.Z) : first.X.CompareTo(second.X);
    }

    public virtual void Show(bool isAnimated, float delay) { }

    public virtual void Hide(bool isAnimated, float delay) { }

    protected void RaiseShowStart() => OnShowStart?.Invoke(this);

    protected void RaiseShowComplete() => OnShowComplete?.Invoke(this);

    protected void RaiseHideStart() => OnHideStart?.Invoke(this);

    protected void RaiseHideComplete() => OnHideComplete?.Invoke(this);
}
