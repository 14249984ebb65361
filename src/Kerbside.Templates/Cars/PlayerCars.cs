/*
 * Models seven car bodies from the shapes in CarParts. Each waits in a Lazy, so the names can be
 * listed without building a mesh, and a body is built when its Value is first read. A method fixes
 * the lamps and the seat, merges the paint from uncoloured pieces and the trim from painted ones,
 * and passes them to Body with the wheels. Hulls and cabins are outlines of (z, y) points that
 * start at the lower rear, run forwards and return over the top.
 */
using static Kerbside.Templates.Cars.CarParts;

namespace Kerbside.Templates.Cars;

/// <summary>The seven cars of the collection, each with an outline of its own from above and from the side.</summary>
static class PlayerCars
{
    /// <summary>The bodies by the names of their models.</summary>
    public static readonly IReadOnlyDictionary<string, Lazy<CarBody>> Bodies = new Dictionary<string, Lazy<CarBody>>
    {
        ["Pacer"] = new(Hatchback),
        ["Beetle"] = new(Bubble),
        ["Oldsmobile"] = new(Cruiser),
        ["Cooper"] = new(Rally),
        ["Pickup"] = new(FarmTruck),
        ["Mustang"] = new(Racer),
        ["Cybertruck"] = new(Electric),
    };

    static CarBody Hatchback()
    {
        Vector3 headlamp = new(0.11f, 0.145f, 0.295f), tailLamp = new(0.115f, 0.15f, -0.3f), seat = new(0, 0.3f, -0.065f);
        var paint = Shapes.Merge(
            Hull(0.36f, 0.06f, (-0.31f, 0.05f), (0.31f, 0.05f), (0.31f, 0.17f), (0.12f, 0.195f), (-0.31f, 0.195f)),
            Shapes.RoundedBox(0.28f, 0.035f, 0.27f, 0.017f).At(0, 0.297f, -0.075f),
            Pillars(new(0.15f, 0.19f, -0.08f), new(0.125f, 0.29f, -0.08f)),
            Mirrors(new(0.18f, 0.205f, 0.09f)));
        // The cabin's foot at 0.18 is sunk below the hull's top of 0.195, so no gap shows under
        // the glass. WithY keeps the sunroof over the seat and changes only its height.
        var trim = Shapes.Merge(
            Cabin(0.32f, (-0.285f, 0.18f), (0.155f, 0.18f), (0.06f, 0.295f), (-0.21f, 0.295f)),
            Sunroof(seat.WithY(0.312f)), Bumper(0.305f), Bumper(-0.305f), Grille(new(0, 0.12f, 0.305f), 0.12f),
            RoundLamps(headlamp), SquareLamps(tailLamp, Paints.TailLamp));
        // Wheels puts the outer faces 0.2 from the middle, so they stand out 0.02 from this hull's
        // half width of 0.18.
        return Body(paint, trim, Wheels(0.078f, [0.185f, -0.185f]), seat, headlamp, tailLamp);
    }

    static CarBody Bubble()
    {
        Vector3 headlamp = new(0.135f, 0.15f, 0.27f), tailLamp = new(0.135f, 0.135f, -0.275f), seat = new(0, 0.315f, -0.04f);
        // Mirrored both ways below, one wing covers all four wheels. Its z of 0.18 matches the
        // axles and must move with them.
        var wing = Shapes.Sphere(0.1f, 10).Scaled(0.62f, 0.78f, 1.15f).At(0.135f, 0.115f, 0.18f);
        var paint = Shapes.Merge(
            Shapes.RoundedBox(0.31f, 0.16f, 0.62f, 0.08f, steps: 3).At(0, 0.12f, 0),
            wing.MirroredX().MirroredZ(),
            Shapes.Dome(0.112f).Scaled(1, 0.34f, 1.1f).At(0, 0.29f, -0.05f));
        // The glass peaks at 0.17 + 0.15 × 1.02 = 0.323, under the painted dome's 0.29 + 0.112 ×
        // 0.34 ≈ 0.328, so the crown keeps the car's colour.
        var trim = Shapes.Merge(
            Shapes.Dome(0.15f).Scaled(1, 1.02f, 1.3f).At(0, 0.17f, -0.03f).Painted(Paints.Glass, Paints.GlassSheen),
            Sunroof(seat.WithY(0.324f)), Bumper(0.305f, width: 0.3f), Bumper(-0.305f, width: 0.3f),
            Shapes.Box(0.07f, 0.016f, 0.17f).At(0.155f, 0.06f, 0).MirroredX().Painted(Paints.Iron),
            RoundLamps(headlamp, 0.04f), SquareLamps(tailLamp, Paints.TailLamp, 0.05f, 0.045f));
        return Body(paint, trim, Wheels(0.072f, [0.18f, -0.18f], Paints.Cream), seat, headlamp, tailLamp);
    }

    static CarBody Cruiser()
    {
        Vector3 headlamp = new(0.125f, 0.145f, 0.305f), tailLamp = new(0.15f, 0.2f, -0.315f), seat = new(0, 0.215f, -0.03f);
        // The fin is 0.1 high at the rear. The tail lamp shares its x of 0.15 and sits halfway up,
        // so the two must move together.
        var fin = Shapes.SideView(Outlines.Of((-0.32f, 0.15f), (-0.02f, 0.17f), (-0.32f, 0.25f)).Rounded(0.02f, 2), 0.05f, 0.012f);
        var paint = Shapes.Merge(
            Hull(0.37f, 0.04f, (-0.315f, 0.05f), (0.315f, 0.05f), (0.315f, 0.18f), (-0.315f, 0.175f)),
            fin.At(0.15f, 0, 0).MirroredX());
        // Around z = -0.05 the cockpit puts its bench at -0.14 and its windscreen at 0.07, with
        // the seat at -0.03 between them; its deck of 0.18 has to match the hull's top. The cream
        // band, 0.378 wide on a hull of 0.37, stands out 0.004 on each side.
        var trim = Shapes.Merge(
            OpenCockpit(-0.05f, 0.24f, 0.18f, Paints.Cream),
            Bumper(0.31f, width: 0.38f), Bumper(-0.31f, width: 0.38f), Grille(new(0, 0.125f, 0.312f), 0.15f).Painted(Paints.Chrome),
            Shapes.Box(0.378f, 0.016f, 0.5f).At(0, 0.135f, 0).Painted(Paints.Cream),
            Shapes.Capsule(0.011f, 0.13f, 6).Turned(pitch: 90).At(0, 0.182f, 0.23f).Painted(Paints.Chrome),
            RoundLamps(headlamp), SquareLamps(tailLamp, Paints.TailLamp, 0.04f, 0.06f));
        return Body(paint, trim, Wheels(0.072f, [0.2f, -0.19f], Paints.Cream), seat, headlamp, tailLamp);
    }

    static CarBody Rally()
    {
        Vector3 headlamp = new(0.125f, 0.155f, 0.275f), tailLamp = new(0.13f, 0.14f, -0.285f), seat = new(0, 0.305f, -0.075f);
        // The roof is not among these pieces: it is cream in every finish, so it belongs to the
        // trim.
        var paint = Shapes.Merge(
            Hull(0.35f, 0.045f, (-0.295f, 0.05f), (0.29f, 0.05f), (0.285f, 0.19f), (-0.29f, 0.19f)),
            Pillars(new(0.15f, 0.19f, 0.085f), new(0.125f, 0.295f, 0.05f)),
            Pillars(new(0.15f, 0.19f, -0.25f), new(0.125f, 0.295f, -0.22f)));
        // The stripes begin at 0.11, where the cabin's foot ends, and lie on the hull's flat top
        // at 0.19.
        var trim = Shapes.Merge(
            Cabin(0.32f, (-0.27f, 0.18f), (0.11f, 0.18f), (0.06f, 0.3f), (-0.235f, 0.3f)),
            Shapes.RoundedBox(0.3f, 0.035f, 0.32f, 0.017f).At(0, 0.302f, -0.09f).Painted(Paints.Cream),
            Sunroof(seat.WithY(0.317f)), Stripes((0.11f, 0.19f), (0.25f, 0.19f)), Mirrors(new(0.18f, 0.205f, 0.07f)).Painted(Paints.Cream),
            Bumper(0.295f), Bumper(-0.295f), Grille(new(0, 0.125f, 0.287f), 0.16f, 0.06f),
            RoundLamps(headlamp), RoundLamps(new(0.045f, 0.115f, 0.31f), 0.026f), SquareLamps(tailLamp, Paints.TailLamp, 0.045f, 0.06f));
        return Body(paint, trim, Wheels(0.072f, [0.19f, -0.195f]), seat, headlamp, tailLamp);
    }

    static CarBody FarmTruck()
    {
        Vector3 headlamp = new(0.12f, 0.175f, 0.3f), tailLamp = new(0.14f, 0.17f, -0.31f), seat = new(0, 0.325f, 0.025f);
        // The hull covers only the cab and bonnet, from -0.07 forwards. Boxes form the bed behind
        // it, with a floor that tops out at 0.11 + 0.04 = 0.15.
        var paint = Shapes.Merge(
            Hull(0.35f, 0.045f, (-0.07f, 0.07f), (0.31f, 0.07f), (0.31f, 0.21f), (-0.07f, 0.22f)),
            Shapes.RoundedBox(0.35f, 0.08f, 0.3f, 0.02f, steps: 1).At(0, 0.11f, -0.165f),
            Shapes.RoundedBox(0.035f, 0.1f, 0.27f, 0.015f, steps: 1).At(0.158f, 0.175f, -0.18f).MirroredX(),
            Shapes.RoundedBox(0.33f, 0.1f, 0.03f, 0.014f, steps: 1).At(0, 0.175f, -0.3f),
            Shapes.RoundedBox(0.28f, 0.035f, 0.18f, 0.017f).At(0, 0.322f, 0.025f),
            Mirrors(new(0.18f, 0.235f, 0.12f)));
        // The bands are 0.004 larger than the bale in height and depth, so they stand out 0.002
        // from its faces.
        var bale = Shapes.Merge(
            Shapes.RoundedBox(0.21f, 0.1f, 0.14f, 0.025f, steps: 1).Painted(Color.Hex(0xf0d58a)),
            Shapes.Box(0.012f, 0.104f, 0.144f).At(0.05f, 0, 0).MirroredX().Painted(Paints.Bark));
        // With its centre at 0.2 and a height of 0.1, the bale rests on the bed at 0.15.
        var trim = Shapes.Merge(
            Cabin(0.32f, (-0.065f, 0.205f), (0.18f, 0.205f), (0.115f, 0.32f), (-0.055f, 0.32f)),
            Shapes.Box(0.29f, 0.01f, 0.23f).At(0, 0.152f, -0.18f).Painted(Paints.Bark), bale.Turned(yaw: 9).At(0, 0.2f, -0.185f),
            Sunroof(seat.WithY(0.337f)), Bumper(0.305f, 0.09f), Bumper(-0.305f, 0.08f), Grille(new(0, 0.15f, 0.305f), 0.14f, 0.07f),
            RoundLamps(headlamp), SquareLamps(tailLamp, Paints.TailLamp, 0.045f, 0.05f));
        return Body(paint, trim, Wheels(0.088f, [0.19f, -0.19f], Paints.Cream), seat, headlamp, tailLamp);
    }

    static CarBody Racer()
    {
        Vector3 headlamp = new(0.12f, 0.12f, 0.305f), tailLamp = new(0.11f, 0.14f, -0.31f), seat = new(0, 0.215f, -0.1f);
        // The nose falls from 0.18 at z = 0.06 to 0.14 at 0.325, and the stripes below trace it:
        // at 0.29 the top is 0.18 - 0.04 × 0.23 / 0.265 ≈ 0.145, beside their 0.146. A new slope
        // needs new stripe points.
        var paint = Shapes.Merge(
            Hull(0.37f, 0.04f, (-0.32f, 0.045f), (0.32f, 0.045f), (0.325f, 0.14f), (0.06f, 0.18f), (-0.32f, 0.18f)),
            Shapes.RoundedBox(0.38f, 0.022f, 0.075f, 0.011f, steps: 1).Turned(pitch: 10).At(0, 0.25f, -0.29f));
        // The bench lands at -0.155 and the windscreen at -0.015, on either side of the seat. The
        // iron struts carry the painted spoiler.
        var trim = Shapes.Merge(
            OpenCockpit(-0.1f, 0.17f, 0.182f, Paints.Iron), Stripes((0.03f, 0.18f), (0.07f, 0.179f), (0.29f, 0.146f)),
            Shapes.Box(0.02f, 0.07f, 0.04f).At(0.11f, 0.21f, -0.28f).MirroredX().Painted(Paints.Iron),
            Shapes.RoundedBox(0.1f, 0.05f, 0.09f, 0.018f, steps: 1).At(0, 0.185f, 0.15f).Painted(Paints.Chrome),
            Shapes.Capsule(0.016f, 0.2f, 6).Turned(pitch: 90).At(0.188f, 0.06f, 0).MirroredX().Painted(Paints.Chrome),
            Bumper(0.31f, 0.06f, color: Paints.Iron), Bumper(-0.31f, 0.06f, color: Paints.Iron),
            SquareLamps(headlamp, Paints.Headlamp, 0.085f, 0.04f), SquareLamps(tailLamp, Paints.TailLamp, 0.1f, 0.03f));
        return Body(paint, trim, Wheels(0.078f, [0.2f, -0.195f]), seat, headlamp, tailLamp);
    }

    static CarBody Electric()
    {
        Vector3 headlamp = new(0.085f, 0.15f, 0.31f), tailLamp = new(0.085f, 0.185f, -0.31f), seat = new(0, 0.29f, -0.05f);
        var bolt = Outlines.Of((0.02f, 0.06f), (-0.04f, -0.01f), (-0.005f, -0.01f), (-0.02f, -0.06f), (0.04f, 0.015f), (0.005f, 0.015f));
        // The second outline joins a thin roof to a tail that slopes from (-0.13, 0.303) down to
        // (-0.31, 0.225).
        var paint = Shapes.Merge(
            Hull(0.36f, 0.02f, (-0.32f, 0.065f), (0.3f, 0.065f), (0.325f, 0.165f), (0.19f, 0.205f), (-0.32f, 0.205f)),
            Hull(0.28f, 0.012f, (-0.31f, 0.19f), (-0.12f, 0.19f), (-0.12f, 0.28f), (0.03f, 0.28f), (0.03f, 0.303f), (-0.13f, 0.303f),
                (-0.31f, 0.225f)));
        // The bolt's pitch is the slope of the tail, atan(0.078 / 0.18) ≈ 23.4 degrees. At z =
        // -0.22 the tail is 0.264 high, so 0.267 keeps the bolt just above it. Lamps 0.165 wide at
        // 0.085 from the middle leave a gap of only 0.005 and look like one bar.
        var trim = Shapes.Merge(
            Cabin(0.33f, (-0.24f, 0.195f), (0.22f, 0.195f), (0.03f, 0.295f), (-0.12f, 0.295f)),
            Sunroof(seat.WithY(0.3f)), Shapes.Flat(bolt).Turned(pitch: -23.4f).At(0, 0.267f, -0.22f).Painted(Paints.Cream),
            Bumper(0.3f, 0.08f, color: Paints.Iron), Bumper(-0.305f, 0.08f, color: Paints.Iron),
            SquareLamps(headlamp, Color.Hex(0xd8fbff), 0.165f, 0.028f), SquareLamps(tailLamp, Paints.TailLamp, 0.165f, 0.026f));
        return Body(paint, trim, Wheels(0.088f, [0.19f, -0.195f], Paints.Steel), seat, headlamp, tailLamp);
    }

    /// <summary>A well in the top of the body, with a bench behind the driver and a windscreen in front.</summary>
    static Mesh OpenCockpit(float z, float length, float deck, Color leather) => Shapes.Merge(
        Shapes.Extrusion(Outlines.RoundedRectangle(0.26f, length, 0.04f, 2), 0.01f).At(0, deck, z).Painted(Paints.Rubber),
        Shapes.RoundedBox(0.24f, 0.07f, 0.05f, 0.02f, steps: 1).At(0, deck + 0.015f, z - length / 2 + 0.03f).Painted(leather),
        Shapes.RoundedBox(0.29f, 0.1f, 0.018f, 0.009f, steps: 1).Painted(Paints.Glass, Paints.GlassSheen)
            .Turned(pitch: -38).At(0, deck + 0.03f, z + length / 2));
}
