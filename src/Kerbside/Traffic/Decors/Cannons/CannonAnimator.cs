namespace Kerbside.Traffic.Decors.Cannons;

/// <summary>Plays a cannon's loading and firing clips, and tells of their moments.</summary>
public sealed class CannonAnimator : Behaviour
{
    public required Animator animator;

    public event Action? OnLoadComplete;
    public event Action? OnShoot;
    public event Action? OnShootComplete;

    public void Load() => animator.SetTrigger(nameof(Load));

    public void Shoot() => animator.SetTrigger(nameof(Shoot));

    public void LoadComplete() => OnLoadComplete?.Invoke();

    public void ShootAction() => OnShoot?.Invoke();

    public void ShootComplete() => OnShootComplete?.Invoke();
}
