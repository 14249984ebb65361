/*
 * Assembles a vehicle's node tree from the meshes of a body and wires its parts into a CarModel.
 * The root holds a chassis with the wheels, and the chassis holds the body shaker with the shell,
 * driver, lamps and exhaust, so a clip can move the whole vehicle while the root keeps its pose.
 * Model creates the parts first, because CarModel is given references to the same objects that
 * hang in the tree. Entries pairs that model with a shadow patch under the same path plus
 * "Shadow".
 */
namespace Kerbside.Templates.Cars;

/// <summary>Fits a body out as a vehicle: lamps, a driver, an exhaust, a collider and its ways to celebrate.</summary>
static class VehicleTemplate
{
    /// <summary>
    /// The collider, the shadow patch and the exhaust's place at the tail follow these sizes. The
    /// corner lamps do not: they keep their own distance from the middle.
    /// </summary>
    const float Width = 0.4f, Height = 0.3f, Length = 0.66f;

    static readonly Color Amber = Color.Hex(0xffb22e), BrakeRed = Color.Hex(0xff4a3d);
    static readonly Mesh Bulb = Shapes.Sphere(0.034f, 6);

    /// <summary>The model and the shadow, under the paths that a vehicle loads them by.</summary>
    public static TemplateEntry[] Entries(string path, Func<Node> model) =>
        [TemplateEntry.Of(path, model), TemplateEntry.Of(path + "Shadow", ShadowPatch)];

    /// <summary>Without a <paramref name="paint"/> the body keeps the colours of its mesh. Extras go under its body shaker.</summary>
    public static Node Model(string name, CarBody body, Mesh driver, Texture? paint = null)
    {
        // Two submeshes with a material each: only the paint takes the texture, so a repaint
        // leaves the trim alone.
        var shell = new MeshRenderer((body.Paint, Material.Paint() with { Texture = paint }), (body.Trim, Material.Paint()));
        var wheels = new MeshRenderer(body.Wheels);
        var smoke = Exhaust();
        var shaker = Node.Of("Body",
            DriverTemplate.Build(driver, body.Seat, out var figure, out var card).As(out var seat),
            Lamps(body).As(out var lamps),
            Node.Of("Exhaust").At(0.1f, 0.06f, -Length / 2).Turned(pitch: -75).With(smoke)).With(shell);
        var chassis = Node.Of("Chassis", shaker).With(wheels);
        var model = new CarModel
        {
            carName = name,
            body = new() { IsCarried = true },
            collider = Box(),
            bodyShaker = shaker,
            shadowTarget = chassis,
            bodyMesh = shell,
            lights = lamps.Get<CarLights>(),
            driverAnimator = seat.Get<CarDriverAnimator>(),
            driverCard = card,
            smokeEffect = smoke,
            fader = new() { renderers = [wheels, shell, figure] },
        };
        // Set only now, because the clips call back into the model when they end, so it has to
        // exist first.
        model.animator = Celebrations(chassis, model);
        return Node.Of(name, chassis).Tagged(Tags.CarModel).With(model.body, model.collider, model.fader, model.animator, model);
    }

    /// <summary>The room that a vehicle takes up.</summary>
    static BoxCollider Box() => new(Width, Height, Length) { Center = new(0, Height / 2, 0) };

    static Node ShadowPatch() => Node.Of("Shadow").With(SpriteRenderer.ShadowPatch(Width, Length));

    static ParticleSystem Exhaust() => new ParticleSystem().Idle().Rate(11).Life(0.45f, 0.7f).Speed(0.25f, 0.45f).Cone(18).Gravity(-0.5f)
        .Size(0.08f, 0.12f).SizeOverLife(0.35f, 1, 1.2f).AlphaOverLife(0.8f, 0.55f, 0).Tint(Paints.Kerb);

    static Node Lamps(CarBody body)
    {
        // Multiplying by this flips x alone, so one right-hand place also gives the left-hand one.
        var mirror = new Vector3(-1, 1, 1);
        var (front, rear) = (Corner(body.Headlamp), Corner(body.TailLamp));
        var lamps = Node.Of("Lights");
        // Each call of Lamp in this initializer also hangs its lamp under the node, which is why
        // the node is made first.
        return lamps.With(new CarLights
        {
            frontRightTurnLight = Lamp(front, Amber),
            frontLeftTurnLight = Lamp(front * mirror, Amber),
            rearRightTurnLight = Lamp(rear, Amber),
            rearLeftTurnLight = Lamp(rear * mirror, Amber),
            rightStopLight = Lamp(body.TailLamp, BrakeRed),
            leftStopLight = Lamp(body.TailLamp * mirror, BrakeRed),
        });

        // Pulls a turn light towards the middle of the car's length at either end: a z of 0.33
        // becomes 0.31, and -0.33 becomes -0.31. The lamp's own x is dropped for a fixed one.
        static Vector3 Corner(Vector3 lamp) => new(0.165f, lamp.Y + 0.02f, lamp.Z * 0.94f);

        // Every lamp starts inactive, bulb and halo together, so it stays dark until its node is
        // switched on.
        Node Lamp(Vector3 place, Color color)
        {
            var halo = new SpriteRenderer(Texture.Glow, 0.3f) { Stance = Stance.FacingCamera, Material = Material.Additive(color) };
            var lamp = Node.Of("Lamp").At(place).With(new MeshRenderer(Bulb, Material.Lamp(color.Lighter(0.25f))), halo).Inactive();
            lamps.Holding(lamp);
            return lamp;
        }
    }

    // The clips move the chassis and not the model, whose own pose is recorded for undo.
    static Animator Celebrations(Node chassis, CarModel model)
    {
        const string Rest = "Rest";

        // Animation number 0 leads back to rest from any state.
        var animator = new Animator().State(Rest).When(Animator.Any, Rest, self => self.GetInt(CarModel.Animation) == 0);
        // The order is the numbering: 1 is the shimmy, 2 the low hop, 3 the high hop with a full
        // turn. The turn runs from 0.14 to 0.56 s, just while the car is in the air.
        Clip[] clips = [Shimmy(chassis), Hop(chassis, 0.16f), Hop(chassis, 0.34f).Yaw(chassis, (0.14f, 0), (0.56f, 360, Ease.InOutQuad))];
        foreach (var (index, clip) in clips.Index())
        {
            var state = $"Celebration{index + 1}";
            // The loop variable is new in each round, so every state tests its own number.
            bool IsChosen(Animator self) => self.GetInt(CarModel.Animation) == index + 1;
            // The transition from a state to itself lets the same celebration run again while its
            // number is still set.
            animator.State(state, clip.AtEnd(model.OnFinishAnimationComplete))
                .Then(Animator.Any, state, IsChosen).Then(state, state, IsChosen);
        }

        return animator;
    }

    /// <summary>
    /// The height and the stretch share one timetable: crouch by 0.13 s, take off at 0.14, peak at
    /// 0.35, land at 0.56, squash at 0.62 and recover by 0.82. Move the keys together, and keep the
    /// last ones at zero height and full size, or the chassis stays out of shape.
    /// </summary>
    static Clip Hop(Node chassis, float height)
    {
        Vector3 squashed = new(1.1f, 0.8f, 1.06f), stretched = new(0.94f, 1.14f, 0.96f);
        return Clip.Once(0.85f)
            .Y(chassis, (0.14f, 0), (0.35f, height, Ease.OutQuad), (0.56f, 0, Ease.InQuad))
            .Stretch(chassis, (0, Vector3.One), (0.13f, squashed, Ease.OutQuad), (0.22f, stretched), (0.55f, Vector3.One),
                (0.62f, squashed), (0.82f, Vector3.One, Ease.OutBack));
    }

    static Clip Shimmy(Node chassis) => Clip.Once(0.9f).Drive(time =>
    {
        // Two full swings in 0.8 s: at 0.1 s the angle is 90 degrees, for a roll of 16 and a lift
        // of 0.07. The clamp holds the angle at 720, where the sine is zero, so the last 0.1 s
        // leaves the chassis level.
        var swing = Maths.Sin(Maths.Clamp01(time / 0.8f) * 720);
        chassis.Turned(roll: 16 * swing).At(0, 0.07f * MathF.Abs(swing), 0);
    });
}
