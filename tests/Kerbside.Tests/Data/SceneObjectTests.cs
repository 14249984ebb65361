/*
 * Checks how scene objects appear, leave and animate as time passes in a Rig. Each test spawns
 * nodes, moves time on with Run and then reads the node, the material or the events raised. Spawn
 * makes an object that pops in and writes its four show and hide events into the shared list in
 * the order they come. xUnit makes a new instance for each test, so the rig and the list start
 * fresh.
 */
namespace Kerbside.Tests.Data;

public sealed class SceneObjectTests : IDisposable
{
    static readonly Mesh Cube = Shapes.Box(0.4f, 0.4f, 0.4f);

    readonly Rig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnObjectIsInvisibleUntilItPopsInAndAShowCallsOffAWaitingHide()
    {
        var pop = Spawn();
        // A hide before the first show raises no event, as the expected list begins with "show".
        // After 0.4 of the 0.5 seconds of delay the object still has no size.
        pop.Hide(false, 0);
        pop.Show(true, 0.5f);
        rig.Run(0.4f);
        Assert.Equal(Vector3.Zero, pop.Node.LocalScale);

        rig.Run(1);
        pop.Hide(true, 0.5f);
        // No time passes between the two calls, so "hide" is raised at the call and not after its
        // delay; "hidden" never follows, because this show calls the hide off.
        pop.Show(true, 0);
        rig.Run(2);
        Assert.Equal(["show", "shown", "hide", "show"], events);
        Assert.Equal(Vector3.One, pop.Node.LocalScale);
    }

    [Theory]
    [InlineData(true, 0, 1, "show shown hide hidden")]
    [InlineData(true, 0, 0.1f, "show hide hidden")]
    [InlineData(true, 0.3f, 0, "show hide hidden")]
    [InlineData(false, 0, 0, "show shown hide hidden")]
    public void AHideEndsInDestructionHoweverFarTheShowHadCome(bool isShowAnimated, float showDelay, float wait, string expected)
    {
        // The cases hide an object that is fully shown, one partly grown after 0.1 seconds, one
        // still in its delay of 0.3 seconds and one shown without animation. Where the show was
        // cut short, "shown" is missing, but "hidden" and the destruction still come.
        var pop = Spawn();
        pop.Show(isShowAnimated, showDelay);
        rig.Run(wait);
        pop.Hide(true, 0);
        rig.Run(1);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.False(pop.Node.Exists());
    }

    [Fact]
    public void ObjectsLeaveFromNorthToSouthAndFromWestToEastWithinARow()
    {
        var animators = new[] { (1, 2), (3, 5), (0, 2), (0, 5) }
            .Select(cell => Node.Of($"{cell}").At(cell.Item1, 0, cell.Item2).Spawn().Add(new SceneObjectAnimator()))
            .ToList();

        animators.Sort(SceneObjectAnimator.SortingComparer);

        // The pairs are x and z: the larger z, further north, goes first, and within a row the
        // smaller x.
        Assert.Equal(["(0, 5)", "(3, 5)", "(0, 2)", "(1, 2)"], animators.Select(animator => animator.Node.Name));
        Assert.Equal(0, SceneObjectAnimator.SortingComparer(animators[0], animators[0]));
    }

    [Fact]
    public void AStoppedBlinkGivesTheModelItsOwnLookBack()
    {
        var model = Node.Of("Switch").Spawn().Add(new MeshRenderer(Cube, Material.Paint() with { Shininess = 0.2f, RampThreshold = 0.4f }));
        var blinker = model.Node.Add(new MaterialBlinker
        {
            renderer = model,
            initMatParams = [new(shininess: 0.2f, rampThreshold: 0.4f)],
            blinkMatParams = [new(shininess: 1, rampThreshold: 0)],
        });

        blinker.StartBlinking();
        rig.Run(0.4f);
        Assert.Equal(0.2f, model.Material.Shininess);

        // Halfway into the first blink, and into the second.
        rig.Run(0.22f);
        // The bounds lie inside the two looks, 0.2 and 1, so neither end passes for a blink under
        // way.
        Assert.InRange(model.Material.Shininess, 0.25f, 0.99f);
        rig.Run(1);
        Assert.InRange(model.Material.Shininess, 0.25f, 0.99f);
        // The blink is stopped midway, so the look has to find its way back from a value in
        // between.
        blinker.StopBlinking();
        rig.Run(2);
        Assert.Equal((0.2f, 0.4f), (model.Material.Shininess, model.Material.RampThreshold));
    }

    [Fact]
    public void APauseStopsAScrollingTextureButNotParticlesOnRealTime()
    {
        var effect = Node.Of("Sparks").Spawn().Add(new ParticleSystem().Rate(30).Life(10));
        effect.Node.Add(new UnscaledTimeParticle());
        var band = Node.Of("Band").Spawn().Add(new MeshRenderer(Cube));
        band.Node.Add(new UVAnimator { renderer = band, speed = new(0, -2) });

        Time.Scale = 0;
        rig.Run(1);
        // Thirty particles a second for one second of real time make about 30, and with a life of
        // ten seconds none has gone yet.
        Assert.InRange(effect.Count, 25, 35);
        Assert.Equal(Vector2.Zero, band.Material.TextureOffset);

        Time.Scale = 1;
        rig.Run(0.5f);
        // Half a second at a speed of -2 gives -1; the paused second adds nothing.
        Assert.Equal(-1, band.Material.TextureOffset.Y, 0.05f);
    }

    KeyframesAnimator Spawn()
    {
        Node.Of("Thing").PopsIn(out var pop).Spawn();
        pop.OnShowStart += _ => events.Add("show");
        pop.OnShowComplete += _ => events.Add("shown");
        pop.OnHideStart += _ => events.Add("hide");
        pop.OnHideComplete += _ => events.Add("hidden");
        return pop;
    }
}
