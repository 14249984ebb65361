namespace Kerbside.Board.Railroads;

/// <summary>One cell of track, which may have signal lights.</summary>
public sealed class RailwaySegment : SceneObject
{
    public int x, y;
    public Animator[] lightsAnimators = [];

    public event Action<RailwaySegment>? OnSelfDestroy;

    protected override void OnCreate() => animator.OnHideComplete += _ => OnSelfDestroy?.Invoke(this);
}
