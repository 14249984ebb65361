/*
 * Builds a driver from a head and an arm, and the clip that makes the arm press something. The arm
 * is hidden at rest; during the clip, Extend sets the sleeve's length and the hand's place from
 * one share of the way to Reach. Build hands back the renderers of the figure and of the card in
 * the hand.
 */
namespace Kerbside.Templates.Cars;

/// <summary>A vehicle's driver, whose arm stretches to the left edge of the tile to press what stands there.</summary>
static class DriverTemplate
{
    /// <summary>When the hand arrives, for the clips of what it presses.</summary>
    public const float ContactSeconds = 0.3f;

    public const float PressSeconds = 0.8f;

    /// <summary>Where the hand arrives, seen from the vehicle.</summary>
    public static readonly Vector3 Reach = new(-0.42f, 0.28f, 0);

    /// <summary>
    /// One unit long along +z, so that its z scale is its length.
    /// </summary>
    static readonly Mesh Sleeve = Shapes.Rod(0.02f, Vector3.Zero, Vector3.UnitZ).Painted(Paints.Skin);

    static readonly Mesh Glove = Shapes.Merge(
        Shapes.Sphere(0.038f, 8).At(0, 0, -0.03f),
        Shapes.Capsule(0.014f, 0.07f, 6).Turned(pitch: 90).At(0, 0.01f, 0.01f),
        Shapes.Cylinder(0.032f, 0.016f, sides: 8).Turned(pitch: 90).At(0, 0, -0.068f)).Painted(Paints.Cream);

    static readonly Mesh Card = Shapes.Extrusion(Outlines.RoundedRectangle(0.12f, 0.16f, 0.02f, 2), 0.012f);
    static readonly Mesh CardStripe = Shapes.Box(0.022f, 0.016f, 0.13f).At(0.028f, 0, 0).Painted(Paints.Cream);

    public static Node Build(Mesh driver, Vector3 seat, out MeshRenderer figure, out MeshRenderer card)
    {
        const float LetGo = 0.5f, Back = 0.75f;

        var shoulder = seat + new Vector3(-0.04f, 0.028f, 0);
        var length = Vector3.Distance(shoulder, Reach);
        var head = Node.Of("Figure").At(seat).With(new(driver), out figure);
        var sleeve = Node.Of("Sleeve").With(new MeshRenderer(Sleeve));
        var hand = Node.Of("Hand", Node.Of("Card").At(0, 0.03f, 0.03f).Inactive()
            .With(new((CardStripe, Material.Matt()), (Card, Material.Paint())), out card)).With(new MeshRenderer(Glove));
        var arm = Node.Of("Arm", sleeve, hand).At(shoulder).Inactive();
        // Turns the arm's +z towards Reach, so that Extend has to work along z only.
        arm.LocalRotation = Rotations.Facing(Reach - shoulder);

        // The hand rests on its target from 0.3 to 0.5, and the arm is hidden at 0.75, just when
        // it has drawn back.
        var press = Clip.Once(PressSeconds)
            .Active(arm, (0, false), (0.01f, true), (Back, false))
            .Yaw(head, (0, 0), (0.15f, -65, Ease.OutQuad), (LetGo, -65), (PressSeconds, 0, Ease.InOutQuad))
            .Value(Extend, (0, 0.1f), (ContactSeconds, 1, Ease.InOutCubic), (LetGo, 1), (Back, 0.1f, Ease.InOutQuad));
        var animation = new Animator().State("Rest").State(nameof(CarDriverAnimator.PressButton), press);
        return Node.Of("Driver", head, arm).With(animation, new CarDriverAnimator { animation = animation });

        void Extend(float share)
        {
            // The sleeve stops 0.04 short of the hand's origin, inside the glove. With a length of
            // 0.389, a share of 0.1 would give 0.0389 - 0.04, below zero, hence the floor.
            sleeve.Scaled(1, 1, Math.Max(0.01f, length * share - 0.04f));
            hand.At(0, 0, length * share);
        }
    }
}
