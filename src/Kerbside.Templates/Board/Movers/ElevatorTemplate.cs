/*
 * Builds the elevator tile: fixed posts, a platform that carries the car holder, two call panels
 * and a blocker. Elevator drives the platform's height through a CarjackAnimator, whose clip ends
 * call MoveUpDone and MoveDownDone, and TileElevator subscribes to the matching events. Button
 * makes each panel with its own small animator, timed by the constants of DriverTemplate.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A garage lift: two runways that climb four stout posts, with a call panel at each driver's side.</summary>
static class ElevatorTemplate
{
    /// <summary>
    /// The platform's travel, from which the posts and the panels also take their height, so that
    /// they stay above the raised platform.
    /// </summary>
    const float Height = 0.56f;

    static readonly Color Coat = Color.Hex(0x8f6fd6);

    static readonly Mesh Posts = Shapes.Merge(
        Shapes.Cylinder(0.026f, Height + 0.06f, sides: 8).Standing().Painted(Paints.Chrome),
        Shapes.RoundedBox(0.085f, 0.04f, 0.085f, 0.016f, steps: 1).Standing(Height + 0.06f).Painted(Coat)).InCorners();

    // Everything but the sleeves is under the road while the lift is down.
    static readonly Mesh Carriage = Shapes.Merge(
        Shapes.Box(0.18f, 0.04f, 0.84f).At(0.165f, -0.024f, 0).MirroredX().Painted(Paints.Iron),
        Shapes.Box(0.78f, 0.045f, 0.08f).At(0, -0.028f, Fittings.Corner).MirroredZ().Painted(Coat),
        Shapes.RoundedBox(0.11f, 0.11f, 0.11f, 0.02f, steps: 1).Painted(Coat).InCorners());

    static readonly Mesh Panel = Shapes.RoundedBox(0.11f, 0.05f, 0.17f, 0.016f, steps: 1).Painted(Paints.Rubber);
    /// <summary>
    /// Starts 0.012 from the panel's middle and points along z, so the copy turned by 180 degrees
    /// points the other way and leaves a gap of 0.024 between them.
    /// </summary>
    static readonly Mesh Arrow = Shapes.Extrusion(Outlines.Of((-0.038f, 0.012f), (0.038f, 0.012f), (0, 0.07f)), 0.012f).At(0, 0.028f, 0);

    [Template("Level/Tile/Elevator")]
    static Node Elevator()
    {
        const float Seconds = TileElevator.MoveSeconds;

        var platform = Node.Of("Platform", Node.Of("CarHolder").As(out var holder))
            .With(new MeshRenderer(Carriage, Material.Paint()) { CastsShadow = false })
            .With(Fittings.Marking("elevator_runways", 0.88f, layer: 4));
        var jack = new CarjackAnimator { animator = new() };
        // Rise starts only from Rest and Sink only from Rise. Rise has no transition at its end,
        // so the platform stays at Height until Down comes.
        jack.animator.State(CarjackAnimator.Rest, Clip.Once(0).Y(platform, (0, 0)))
            .State("Rise", Clip.Once(Seconds).Y(platform, (0, 0), (Seconds, Height, Ease.InOutQuad)).AtEnd(jack.MoveUpDone))
            .State("Sink", Clip.Once(Seconds).Y(platform, (0, Height), (Seconds, 0, Ease.InOutQuad)).AtEnd(jack.MoveDownDone))
            .OnTrigger(CarjackAnimator.Rest, "Rise", CarjackAnimator.Up).OnTrigger("Rise", "Sink", CarjackAnimator.Down);

        // Both panels are built at the same corner, (-Corner, Corner); the half turn of the Right
        // node carries the second to (Corner, -Corner). The car holder is a child of the platform
        // and so rides with it, while the posts belong to the frame and stand still.
        var node = Node.Of("Elevator",
                Node.Of("Pit").With(Fittings.Marking("elevator_pit", 0.92f, layer: 1)),
                Node.Of("CautionSign").At(0, 0.006f, 0).Turned(pitch: 90)
                    .With(Fittings.Marking("elevator_caution", 0.3f, layer: 2), out var sign),
                Node.Of("Frame", platform.With(jack.animator, jack))
                    .With(new MeshRenderer(Posts, Material.Paint()), new Shadow { Strength = 0.6f }),
                Node.Of("Left", Button(out var left)),
                Node.Of("Right", Button(out var right)).Turned(yaw: 180),
                Node.Of("Blocker").Tagged(Tags.Wall)
                    .With(new BoxCollider(0.5f, 0.3f, 0.5f) { Center = new(0, 0.15f, 0) }).As(out var blocker),
                Handles.ForEditor())
            .PopsIn(out var pop);
        // Marking sets only picture, size and sorting order, so the stance is set here.
        sign.Stance = Stance.Upright;
        var elevator = new TileElevator
        {
            animator = pop,
            carHolder = holder,
            elevatorAnimator = jack,
            leftButton = left,
            rightButton = right,
            cautionSign = sign.Node,
            collider = blocker,
        };
        // Subscribed once both objects exist, and before the tile is put on its node.
        jack.OnMoveUpDone += elevator.OnElevatorMoveUpComplete;
        jack.OnMoveDownDone += elevator.OnElevatorMoveDownComplete;
        return node.With(elevator);
    }

    static Node Button(out ElevatorButton button)
    {
        // Taken from the driver's own timing, so that the panel gives way when the driver's press
        // makes contact.
        const float Contact = DriverTemplate.ContactSeconds, Seconds = DriverTemplate.PressSeconds;

        // One material serves both arrows and is also handed to the button as its normal one,
        // beside the highlight.
        var normal = Material.Matt(Paints.Kerb);
        // At 0.68 the panel's underside is at 0.655, which seats it on the post's cap, whose top
        // is at 0.66.
        var panel = Node.Of("Button",
                Node.Of("Up").With(new MeshRenderer(Arrow, normal), out var up),
                Node.Of("Down").Turned(yaw: 180).With(new MeshRenderer(Arrow, normal), out var down))
            .At(-Fittings.Corner, Height + 0.12f, Fittings.Corner).With(new MeshRenderer(Panel));
        button = new() { animator = new(), upButton = up, downButton = down, normal = normal, highlight = Material.Lamp(Paints.Warning) };
        // The panel shrinks to 0.8 in the 0.08 s before contact and springs back by the end.
        // PressAction fires at contact and PressComplete at the end, so the two must not be taken
        // for one event.
        var press = Clip.Once(Seconds).Scale(panel, (Contact - 0.08f, 1), (Contact, 0.8f), (Seconds, 1, Ease.OutBack))
            .At(Contact, button.PressAction).AtEnd(button.PressComplete);
        // Press is answered only from Rest, so a trigger cannot restart a press that is still
        // running.
        button.animator.State("Rest").State("Press", press).OnTrigger("Rest", "Press", ElevatorButton.Press).Then("Press", "Rest");
        return panel.With(button.animator, button);
    }
}
