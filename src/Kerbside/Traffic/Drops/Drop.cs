namespace Kerbside.Traffic.Drops;

/// <summary>A pickup of the running level, which removes it once it has been taken.</summary>
public sealed class Drop : DropBase
{
    public event Action<Drop>? OnHide;

    public override void Hide() => OnHide?.Invoke(this);
}
