/*
 * Builds the turbine tile: a housing, a propeller under a grille, lights, an air stream and a
 * holder that lifts the car. Turbine layers the flat pictures and gives the propeller an animator
 * switched by the Rotating flag. Holder builds the hoist, whose animator follows the Fly flag and
 * reports only the end of the descent. TileTurbine receives both animators and the effect nodes,
 * of which blur, lights and air start inactive.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A big fan under a grille, in a square housing with coloured corners.</summary>
static class TurbineTemplate
{
    internal const float FloatHeight = 0.62f;

    static readonly Mesh Bolts = Shapes.Cylinder(0.04f, 0.04f, 0.01f, 6).Standing().Painted(Paints.Chrome).InCorners();

    [Template("Level/Tile/Turbine")]
    static Node Turbine()
    {
        var ripples = Fittings.Ripples();
        var air = new ParticleSystem().Rate(22).FromRing(0.27f).Life(0.35f, 0.5f).Speed(1.3f, 1.9f).Cone(5).Size(0.018f, 0.028f)
            .Streak(0.12f).AlphaOverLife(0, 0.85f, 0).Tint(Paints.Cream);
        var blades = Fittings.Marking("turbine_blades", 0.94f, layer: 3);

        // A still picture cannot show the turning, so a running fan also wears the blur of its blades.
        var blur = Node.Of("Blur").With(Fittings.Marking("turbine_blur", 0.94f, layer: 3)).Inactive();
        // The blur is a child of the propeller, so it turns along with the blades.
        var propeller = Node.Of("Propeller", blur).With(blades);
        // A full turn in 0.55 s ends where it began, so the loop shows no jump. The flag moves the
        // state both ways.
        var spinning = new Animator().State("Still").State("Spin", Clip.Loop(0.55f).Yaw(propeller, (0, 0), (0.55f, 360)))
            .When("Still", "Spin", TileTurbine.Rotating).When("Spin", "Still", TileTurbine.Rotating, false);
        // Housing, mark, blades and grille take layers 1 to 4, so the grille covers the fan and
        // the fan covers the mark.
        return Node.Of("Turbine",
                Node.Of("Housing").With(Fittings.Marking("turbine_housing", 0.94f, layer: 1), new MeshRenderer(Bolts, Material.Paint())),
                Node.Of("Mark").With(Fittings.Marking("turbine_mark", 0.94f, layer: 2), out var mark),
                propeller.With(spinning),
                Node.Of("Grille").With(Fittings.Marking("turbine_grille", 0.94f, layer: 4)),
                Node.Of("Lights").At(0, 0.03f, 0).Scaled(0.8f, 2.4f, 0.8f).With(ripples).Inactive(),
                Node.Of("Air").With(air).Inactive(),
                Holder(out var hoist),
                Handles.ForEditor())
            .PopsIn(out var pop).With(new TileTurbine
            {
                animator = pop,
                spriteRenderer = mark,
                lightsObject = ripples.Node,
                lights = [ripples],
                propellerAnimator = spinning,
                blades = blades,
                blurObject = blur,
                fxObject = air.Node,
                carHolder = hoist.Node,
                turbineAnimator = hoist,
            });
    }

    /// <summary>
    /// Makes the car holder and the animator that moves it, and returns the node with both
    /// attached, so that the caller can read hoist.Node.
    /// </summary>
    static Node Holder(out TurbineAnimator hoist)
    {
        const float Seconds = TurbineAnimator.MoveSeconds, BobSeconds = 1.6f;
        const string Rest = TurbineAnimator.Rest, Fly = TurbineAnimator.Fly;

        var holder = Node.Of("CarHolder");
        hoist = new() { animator = new() };
        // Fly takes the holder from Rest through Rise to Float, and clearing it leads through Sink
        // back to Rest. Rise leaves only by its end, so a flag cleared during the rise is answered
        // once Float is reached. Float starts at the sine's zero, exactly at the 0.62 where Rise
        // ends, and peaks at 0.65 after 0.4 s.
        hoist.animator.State(Rest, Clip.Once(0).Y(holder, (0, 0)))
            .State("Rise", Clip.Once(Seconds).Y(holder, (0, 0), (Seconds, FloatHeight, Ease.OutBack)))
            .State("Float", Clip.Loop(BobSeconds).Drive(time => holder.At(0, FloatHeight + 0.03f * Maths.Sin(360 * time / BobSeconds), 0)))
            .State("Sink", Clip.Once(Seconds).Y(holder, (0, FloatHeight), (Seconds, 0, Ease.InOutQuad)).AtEnd(hoist.MoveDownComplete))
            .When(Rest, "Rise", Fly).Then("Rise", "Float").When("Float", "Sink", Fly, false).Then("Sink", Rest);
        return holder.With(hoist.animator, hoist);
    }
}
