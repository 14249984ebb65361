namespace Kerbside.Data.SceneObjects;

/// <summary>Runs the node's particles on real time, so that they go on while the game is paused.</summary>
public sealed class UnscaledTimeParticle : Behaviour
{
    public bool play = true;

    ParticleSystem? particles;

    protected override void OnCreate() => particles = Node.Get<ParticleSystem>();

    protected override void OnFrame()
    {
        if (play)
            particles?.Advance(Time.RealDelta);
    }
}
