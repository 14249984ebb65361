namespace Kerbside.Traffic.Boosters;

/// <summary>An effect on one thing, which the player picks: a <typeparamref name="T"/> whose collider has the target tag.</summary>
public abstract class TargetedEffect<T>(EffectKind kind, string targetTag) : BoosterEffect(kind) where T : Component
{
    public sealed override bool IsTargetRequired() => true;

    public sealed override object? FindTarget(Node hit) =>
        hit.Tag == targetTag && hit.FindInParents<T>() is { } found && IsTarget(found) ? found : null;

    public sealed override void Apply(object? target)
    {
        if (target is not T chosen || !IsTarget(chosen))
        {
            Log.Error("Invalid booster target");
            return;
        }

        RegisterAppliedBooster();
        ApplyTo(chosen);
    }

    protected virtual bool IsTarget(T target) => true;

    protected abstract void ApplyTo(T target);
}
