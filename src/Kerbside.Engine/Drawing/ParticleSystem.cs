using System.Runtime.InteropServices;

namespace Kerbside.Engine.Drawing;

/// <summary>
/// Throws out small short-lived things along its node's +y. Sizes and speeds are in the node's own units, so an effect
/// scales with it, also on a canvas. It plays whenever it is activated, unless it is <see cref="Idle"/>. Playing, stopping
/// and advancing also reach the systems below its node.
/// </summary>
public sealed partial class ParticleSystem() : Renderer(Material.Unlit())
{
    const int MostParticles = 400;

    readonly List<Particle> particles = [];
    float time;
    float owed;

    /// <summary>The tint of the particles that are still to come.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The longest life of the particles that are still to come, in seconds.</summary>
    public float StartLifetime { get; set; } = 1;

    public float ParticlesPerSecond { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || Count > 0;
    public int Count => particles.Count;

    public override Bounds Bounds => Bounds.Of([Node.Position, .. particles.Select(particle => WorldPositionOf(particle))]);

    // Effects have their own dice: how many sparks fly must never change what happens in the game.
    static float Chance => World.Current.EffectsRandom.NextSingle();

    /// <summary>Starts emitting, from the beginning unless it is emitting already.</summary>
    public void Play() => ForFamily(Node, 0, static (system, _) => system.Begin());

    /// <summary>Stops emitting. The particles in the air live out their lives.</summary>
    public void Stop() => ForFamily(Node, 0, static (system, _) => system.IsEmitting = false);

    public void Clear() => ForFamily(Node, 0, static (system, _) => system.particles.Clear());

    /// <summary>Steps the effect by hand. From then on the game's clock leaves it alone.</summary>
    public void Advance(float seconds) => ForFamily(Node, seconds, static (system, seconds) =>
    {
        system.isSteppedByHand = true;
        system.Step(seconds);
    });

    /// <summary>Throws out some particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
            particles.Add(NewParticle());
    }

    internal void AdvanceWithClock()
    {
        if (!isSteppedByHand)
            Step(usesRealTime ? Time.RealDelta : Time.Delta);
    }

    private protected override void RunningChanged()
    {
        if (IsRunning)
        {
            World.Current.ParticleSystems.Add(this);
            if (playsWhenActivated)
                Begin();
        }
        else
        {
            World.Current.ParticleSystems.Remove(this);
            IsEmitting = false;
            particles.Clear();
        }
    }

    static void ForFamily(Node node, float value, Action<ParticleSystem, float> act)
    {
        if (node.Find<ParticleSystem>() is { } system)
            act(system, value);
        for (var i = 0; i < node.Children.Count; i++)
            ForFamily(node.Children[i], value, act);
    }

    void Begin()
    {
        if (!IsEmitting)
            (IsEmitting, time, owed) = (true, 0, ParticlesPerSecond > 0 ? 1 : 0);
    }

    void Step(float seconds)
    {
        if (seconds <= 0 || !IsRunning)
            return;

        var pull = -Vector3.UnitY * gravity * seconds * (staysWithNode ? 1 : Scale);
        var slowing = MathF.Exp(-drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds / particle.Life;
            particle.Velocity = (particle.Velocity + pull) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= 1);

        if (IsEmitting)
            EmitFor(seconds);
    }

    void EmitFor(float seconds)
    {
        owed += ParticlesPerSecond * seconds;
        Emit((int)owed);
        owed %= 1;

        foreach (var burst in bursts)
        {
            if (burst.Time >= time && burst.Time < time + seconds)
                Emit(burst.Count);
        }

        time += seconds;
        if (time > (duration ?? (bursts.Count > 0 && ParticlesPerSecond == 0 ? lastBurst : float.PositiveInfinity)))
            (IsEmitting, time) = (loops, 0);
    }

    Particle NewParticle()
    {
        var direction = DirectionWithin(cone);
        var position = (new Vector3(Chance, Chance, Chance) - new Vector3(0.5f)) * area + (direction with { Y = 0 }).Normalized() * ring;
        var velocity = direction * Pick(speed);
        return new()
        {
            Position = staysWithNode ? position : Node.ToWorld(position),
            Velocity = staysWithNode ? velocity : Node.Rotation.Rotate(velocity) * Scale,
            Life = Math.Max(0.001f, StartLifetime * Pick((shortestLife, 1))),
            Size = Pick(size),
            Angle = spin == 0 ? 0 : Chance * 360,
            Spin = Pick((-spin, spin)),
            Axis = DirectionWithin(180),
            Color = StartColor * palette[(int)(Chance * palette.Length) % palette.Length],
        };
    }

    float Scale => MathF.Abs(Node.WorldScale.X);

    Vector3 WorldPositionOf(in Particle particle) => staysWithNode ? Node.ToWorld(particle.Position) : particle.Position;

    static float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance);

    static Vector3 DirectionWithin(float degrees)
    {
        var (up, around) = (Pick((Maths.Cos(degrees), 1)), Chance * 360);
        var outwards = MathF.Sqrt(Math.Max(1e-8f, 1 - up * up));
        return new(outwards * Maths.Sin(around), up, outwards * Maths.Cos(around));
    }

    struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public float Life, Size, Angle, Spin;
        public Color Color;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
