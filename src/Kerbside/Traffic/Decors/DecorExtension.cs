namespace Kerbside.Traffic.Decors;

/// <summary>The mechanism of an animated decor. It sits beside the <see cref="DecorModel"/> on the model's root.</summary>
public abstract class DecorExtension : Behaviour
{
    public DecorModel decorModel => field ??= Node.Get<DecorModel>();

    public SceneObjectAnimator animator => decorModel.animator;

    protected Cell cell => decorModel.decor?.info.Cell ?? default;
    protected Direction direction => decorModel.decor?.info.direction ?? Direction.North;
    protected bool isFlipped => decorModel.decor?.info.isFlipped ?? false;

    public virtual void Refresh(bool first) { }

    /// <summary>The board has been revealed and play begins.</summary>
    public virtual void OnLevelStart() { }

    /// <summary>A booster is removing the decor, so no undo may bring its movements back.</summary>
    public virtual void ClearHistory() { }

    protected override void OnCreate()
    {
        decorModel.extension = this;
        animator.OnHideStart += OnAnimatorHideStart;
        animator.OnHideComplete += OnAnimatorHideComplete;
        animator.OnShowStart += OnAnimatorShowStart;
        animator.OnShowComplete += OnAnimatorShowComplete;
    }

    protected override void OnDestroy()
    {
        animator.OnHideStart -= OnAnimatorHideStart;
        animator.OnHideComplete -= OnAnimatorHideComplete;
        animator.OnShowStart -= OnAnimatorShowStart;
        animator.OnShowComplete -= OnAnimatorShowComplete;
    }

    protected virtual void OnAnimatorShowStart(SceneObjectAnimator anim) { }

    protected virtual void OnAnimatorShowComplete(SceneObjectAnimator anim) { }

    protected virtual void OnAnimatorHideStart(SceneObjectAnimator anim) { }

    protected virtual void OnAnimatorHideComplete(SceneObjectAnimator anim) { }
}
