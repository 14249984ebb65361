namespace Kerbside.Engine.Drawing;

// The fluent calls that an effect is described in:
// new ParticleSystem().Burst(20).Life(0.3f, 0.6f).Speed(1, 3).Cone(60).Gravity(6).Size(0.05f).SizeOverLife(1, 0).Glowing()
public sealed partial class ParticleSystem
{
    readonly List<(float Time, int Count)> bursts = [];
    float lastBurst;
    float? duration;
    bool loops;
    bool playsWhenActivated = true;
    bool usesRealTime;
    bool isSteppedByHand;
    bool staysWithNode;

    float shortestLife = 1;
    (float Min, float Max) speed = (1, 1);
    (float Min, float Max) size = (0.1f, 0.1f);
    float cone, gravity, drag, spin, ring, streak;
    Vector3 area;
    Color[] palette = [Color.White];
    Color[] colorOverLife = [Color.White];
    float[] sizeOverLife = [1];
    float[] alphaOverLife = [1];

    Texture? texture = Texture.Disc;
    Mesh? mesh;
    bool liesFlat, tumbles;

    /// <summary>A steady stream, without end unless it is given one by <see cref="Lasting"/>.</summary>
    public ParticleSystem Rate(float perSecond) => Having(ParticlesPerSecond = perSecond);

    public ParticleSystem Burst(int count, float at = 0)
    {
        bursts.Add((at, count));
        return Having(lastBurst = Math.Max(lastBurst, at));
    }

    public ParticleSystem Lasting(float seconds) => Having(duration = seconds);

    /// <summary>Plays its bursts again and again.</summary>
    public ParticleSystem Every(float seconds) => Lasting(seconds).Having(loops = true);

    /// <summary>Waits for <see cref="Play"/>.</summary>
    public ParticleSystem Idle() => Having(playsWhenActivated = false);

    /// <summary>Runs on at any time scale.</summary>
    public ParticleSystem InRealTime() => Having(usesRealTime = true);

    /// <summary>The particles move with the node, instead of being left behind in the world.</summary>
    public ParticleSystem Attached() => Having(staysWithNode = true);

    public ParticleSystem Life(float min, float? max = null) => Having((StartLifetime, shortestLife) = (max ?? min, min / (max ?? min)));

    public ParticleSystem Speed(float min, float? max = null) => Having(speed = (min, max ?? min));

    public ParticleSystem Size(float min, float? max = null) => Having(size = (min, max ?? min));

    /// <summary>How far from +y they may fly: 180 is every way.</summary>
    public ParticleSystem Cone(float degrees) => Having(cone = degrees);

    /// <summary>They start anywhere in a box around the node.</summary>
    public ParticleSystem FromBox(float x, float y, float z) => Having(area = new(x, y, z));

    /// <summary>They start on a circle around the node's y axis.</summary>
    public ParticleSystem FromRing(float radius) => Having(ring = radius);

    /// <summary>A negative pull lifts them.</summary>
    public ParticleSystem Gravity(float pull) => Having(gravity = pull);

    public ParticleSystem Drag(float perSecond) => Having(drag = perSecond);

    /// <summary>They start at any angle and turn either way, at most this fast.</summary>
    public ParticleSystem Spin(float degreesPerSecond) => Having(spin = degreesPerSecond);

    /// <summary>Spins them about any axis, like scraps of paper.</summary>
    public ParticleSystem Tumble(float degreesPerSecond) => Spin(degreesPerSecond).Having(tumbles = true);

    /// <summary>Draws each as long as the way it flies in that time, like a spark.</summary>
    public ParticleSystem Streak(float seconds) => Having(streak = seconds);

    public ParticleSystem Tint(Color color) => Having(StartColor = color);

    /// <summary>Each takes one of the colours.</summary>
    public ParticleSystem Colors(params Color[] choices) => Having(palette = choices);

    /// <summary>Factors at even steps from birth to death.</summary>
    public ParticleSystem SizeOverLife(params float[] factors) => Having(sizeOverLife = factors);

    public ParticleSystem AlphaOverLife(params float[] factors) => Having(alphaOverLife = factors);

    public ParticleSystem ColorOverLife(params Color[] tints) => Having(colorOverLife = tints);

    /// <summary>In place of the usual disc. No texture gives squares.</summary>
    public ParticleSystem Shaped(Texture? picture) => Having(texture = picture);

    public ParticleSystem Shaped(string spritePath) => Shaped(Sprite.Load(spritePath)?.Texture);

    /// <summary>Lit copies of a convex mesh of a few triangles and size 1.</summary>
    public ParticleSystem Shaped(Mesh solid) => Having(mesh = solid);

    /// <summary>Soft spots of light.</summary>
    public ParticleSystem Glowing() => Shaped(texture == Texture.Disc ? Texture.Glow : texture).Having(Material = Material.Additive());

    /// <summary>They lie level, like ripples, instead of facing the camera.</summary>
    public ParticleSystem Flat() => Having(liesFlat = true);

    ParticleSystem Having<T>(T _) => this;
}
