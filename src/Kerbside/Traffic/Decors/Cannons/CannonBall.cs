namespace Kerbside.Traffic.Decors.Cannons;

/// <summary>Flies level until its time is up or it meets something solid. Then it drops, and is harmless.</summary>
public sealed class CannonBall : Behaviour
{
    /// <summary>Carried while it flies, so that walls and buildings stop it too.</summary>
    public required RigidBody body;

    public Vector3 moveDirection;
    public float moveSpeed, lifeTime;

    float lifeDuration;

    public event Action<CannonBall>? OnHit;
    public event Action<CannonBall>? OnTime;

    public bool hited { get; private set; }

    protected override void OnFrame()
    {
        if (hited)
            return;

        lifeDuration += Time.Delta;
        if (lifeDuration < lifeTime)
            Node.Position += moveDirection * moveSpeed * Time.Delta;
        else
            OnTime?.Invoke(this);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hited)
            return;

        CarModel.Of(collision.Other)?.Crash(CrashCause.Decor);
        collision.Other.Body?.AddImpulse(2 * collision.Impulse);
        Node.Tag = Tags.WallBroken;
        (body.IsCarried, body.UseGravity, hited) = (false, true, true);
        OnHit?.Invoke(this);
    }
}
