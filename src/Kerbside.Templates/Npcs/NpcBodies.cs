/*
 * Models each roaming vehicle as a body, a driver mesh and a beacon position, which the NPC
 * templates take apart to build their nodes. The patrol car is put together by itself, while the
 * others go through two shared builders, a drum roller and a van, that vary by colours and a few
 * parts. Each builder merges its painted pieces into paint, trim and wheels and passes these to
 * Body with the lamp positions. The looks are lazy, so a skin's meshes are made when first asked
 * for and then reused. The front of a vehicle faces positive z.
 */
using static Kerbside.Templates.Cars.CarParts;

namespace Kerbside.Templates.Npcs;

/// <param name="Beacon">Where its warning light stands.</param>
sealed record NpcBody(CarBody Body, Mesh Driver, Vector3 Beacon);

/// <summary>The patrol car, and the roller with what stands in for it in other skins. None wears a colour of the player's cars.</summary>
static class NpcBodies
{
    /// <summary>
    /// Navy paints both the patrol car's hull and its driver.
    /// </summary>
    static readonly Color Navy = Color.Hex(0x353c68), Orange = Color.Hex(0xf59a52);

    public static readonly Lazy<NpcBody> Patrol = new(() =>
    {
        // The bar position serves twice: the two coloured boxes of the light bar are placed from
        // it, and it is returned as the beacon, so moving it moves the flashes along with the
        // boxes.
        Vector3 headlamp = new(0.115f, 0.135f, 0.305f), tailLamp = new(0.115f, 0.14f, -0.31f), bar = new(0, 0.335f, -0.115f);
        var paint = Shapes.Merge(
            Hull(0.36f, 0.045f, (-0.32f, 0.05f), (0.32f, 0.05f), (0.32f, 0.17f), (0.12f, 0.19f), (-0.32f, 0.185f)).Painted(Navy),
            Shapes.RoundedBox(0.37f, 0.125f, 0.22f, 0.02f, steps: 1).At(0, 0.128f, 0).Painted(Paints.Cream),
            Shapes.RoundedBox(0.28f, 0.035f, 0.24f, 0.017f).At(0, 0.292f, -0.045f).Painted(Paints.Cream));
        // The boxes of the light bar are 0.13 wide and centred at -0.07 and 0.07, so they end at
        // -0.005 and 0.005 and leave a gap of 0.01 between them.
        var trim = Shapes.Merge(
            Cabin(0.32f, (-0.23f, 0.18f), (0.15f, 0.18f), (0.07f, 0.29f), (-0.16f, 0.29f)), Sunroof(new(0, 0.307f, 0)),
            Shapes.RoundedBox(0.13f, 0.05f, 0.07f, 0.02f, steps: 1).At(bar.WithX(-0.07f)).Painted(Color.Hex(0xff6a6a)),
            Shapes.RoundedBox(0.13f, 0.05f, 0.07f, 0.02f, steps: 1).At(bar.WithX(0.07f)).Painted(Color.Hex(0x6ab4ff)),
            Shapes.Extrusion(Outlines.Star(0.065f, 0.03f), 0.012f).Turned(pitch: 6).At(0, 0.182f, 0.22f).Painted(Paints.Warning),
            Bumper(0.31f), Bumper(-0.31f), SquareLamps(headlamp, Paints.Headlamp), SquareLamps(tailLamp, Paints.TailLamp));
        return new(Body(paint, trim, Wheels(0.076f, [0.195f, -0.195f]), new(0, 0.295f, 0), headlamp, tailLamp), Driver(Navy), bar);
    });

    public static readonly Lazy<NpcBody> Roller = new(() => Steamroller(Orange, Paints.Chrome, Driver(Paints.Warning), drumStuds: null));

    /// <summary>
    /// The driver is painted first and tinted afterwards, so the tint covers the whole figure. The
    /// cone is a single stud, which Steamroller copies over the drum.
    /// </summary>
    public static readonly Lazy<NpcBody> BoneCrusher = new(() => Steamroller(Color.Hex(0x8a62c4), Color.Hex(0xe4dccb),
        Driver(Paints.Iron).Tinted(Color.Hex(0xa8f5b8)), Shapes.Cone(0.024f, 0, 0.04f, sides: 5).Painted(Paints.Iron)));

    /// <summary>
    /// The cone and its scoop are merged before the turn, so they tip over as one piece. The final
    /// offset is relative to the spot on the roof where Van sets its emblem.
    /// </summary>
    public static readonly Lazy<NpcBody> IceCreamVan = new(() => Van(Color.Hex(0xf7a3c6), Color.Hex(0x9be3cf), Shapes.Merge(
        Shapes.Cone(0.01f, 0.07f, 0.15f, sides: 8).Standing(-0.03f).Painted(Color.Hex(0xe3b074)),
        Shapes.Sphere(0.08f, 10).At(0, 0.15f, 0).Painted(Color.Hex(0xf58cb4))).Turned(pitch: -68).At(0, 0.04f, 0.1f)));

    /// <summary>
    /// The squashed dome fills the bowl: it starts at 0.1 and rises by 0.108 * 0.3, to about 0.132,
    /// so it shows above the rim at 0.11. The rod is doubled to make a pair of sticks.
    /// </summary>
    public static readonly Lazy<NpcBody> NoodleVan = new(() => Van(Color.Hex(0x3f7f86), Color.Hex(0xf0cb7a), Shapes.Merge(
        Shapes.Lathe(10, (0.05f, 0), (0.11f, 0.05f), (0.125f, 0.11f), (0.105f, 0.11f)).Painted(Color.Hex(0xc9685c)),
        Shapes.Dome(0.108f, 10).Scaled(1, 0.3f, 1).At(0, 0.1f, 0).Painted(Color.Hex(0xfae6a8)),
        Shapes.Rod(0.008f, new(0.02f, 0.11f, 0.04f), new(0.05f, 0.21f, -0.15f), 4).Row(2, new(0.04f, 0, 0)).Painted(Paints.Bark))));

    /// <summary>
    /// Builds a roller with a drum in front and wheels behind. A null drumStuds leaves the drum
    /// smooth.
    /// </summary>
    static NpcBody Steamroller(Color color, Color drumColor, Mesh driver, Mesh? drumStuds)
    {
        const float DrumRadius = 0.115f, DrumZ = 0.21f;

        Vector3 headlamp = new(0.09f, 0.255f, 0.09f), tailLamp = new(0.075f, 0.17f, -0.31f);
        var paint = Shapes.Merge(
            Hull(0.25f, 0.035f, (-0.32f, 0.07f), (0.07f, 0.07f), (0.1f, 0.28f), (-0.05f, 0.28f), (-0.07f, 0.21f), (-0.32f, 0.21f)),
            Shapes.RoundedBox(0.024f, 0.07f, 0.24f, 0.012f, steps: 1).Turned(pitch: 22).At(0.188f, 0.15f, 0.13f).MirroredX(),
            Shapes.RoundedBox(0.4f, 0.06f, 0.05f, 0.02f, steps: 1).At(0, 0.195f, 0.04f)).Painted(color);
        var trim = Shapes.Merge(
            Shapes.RoundedBox(0.16f, 0.12f, 0.04f, 0.018f, steps: 1).At(0, 0.25f, -0.22f).Painted(Paints.Iron),
            Shapes.Torus(0.04f, 0.009f, 8, 4).Turned(pitch: -40).At(0, 0.3f, -0.07f).Painted(Paints.Rubber),
            Shapes.Lathe(8, (0.022f, 0.27f), (0.022f, 0.37f), (0.036f, 0.4f), (0, 0.39f)).At(0, 0, 0.03f).Painted(Paints.Iron),
            Shapes.Rod(0.01f, new(0, 0.2f, -0.28f), new(0, 0.36f, -0.28f)).Painted(Paints.Iron),
            RoundLamps(headlamp, 0.028f), SquareLamps(tailLamp, Paints.TailLamp, 0.05f));
        // The stud is tipped from upright to point outwards and moved to the drum's surface, then
        // copied 3 times along the axis and 7 times around it, 21 in all. The drum is still
        // upright here, so its axis is y.
        Mesh[] studs = drumStuds == null
            ? [] : [drumStuds.Turned(pitch: 90).At(0, 0, DrumRadius + 0.01f).Row(3, new(0, 0.11f, 0)).Around(7)];
        // Studs and cylinder are laid on their side together, and only then moved into place.
        // Turning after the move would swing the drum around the vehicle's origin.
        var drum = Shapes.Merge([Shapes.Cylinder(DrumRadius, 0.35f, 0.016f, 16).Painted(drumColor), .. studs]).Turned(roll: 90);
        var wheels = Shapes.Merge(drum.At(0, DrumRadius, DrumZ), Wheels(0.12f, [-0.19f], color));
        // The beacon sits at the top end of the iron rod in the trim, so the two have to be
        // changed together.
        return new(Body(paint, trim, wheels, new(0, 0.27f, -0.16f), headlamp, tailLamp), driver, new(0, 0.36f, -0.28f));
    }

    /// <summary>
    /// Builds a van whose emblem is modelled around its own origin and then lifted onto the roof.
    /// The stripe colour also goes to the wheels.
    /// </summary>
    static NpcBody Van(Color color, Color stripe, Mesh emblem)
    {
        Vector3 headlamp = new(0.115f, 0.14f, 0.305f), tailLamp = new(0.13f, 0.14f, -0.315f);
        var paint = Shapes.Merge(
            Hull(0.36f, 0.045f, (-0.32f, 0.05f), (0.32f, 0.05f), (0.32f, 0.19f), (-0.32f, 0.2f)).Painted(color),
            Shapes.RoundedBox(0.35f, 0.18f, 0.38f, 0.035f).At(0, 0.26f, -0.125f).Painted(Paints.Cream),
            Shapes.RoundedBox(0.29f, 0.03f, 0.14f, 0.014f, steps: 1).At(0, 0.305f, 0.125f).Painted(color));
        // The awning's five strips are 0.056 deep and 0.056 apart, so they touch without
        // overlapping. The middle one, i = 2, lies at -0.237 + 0.112 = -0.125, the centre of the
        // cabin box, and the odd count gives both ends the stripe colour.
        var trim = Shapes.Merge(
            Cabin(0.33f, (0.05f, 0.19f), (0.27f, 0.19f), (0.19f, 0.3f), (0.05f, 0.3f)), Sunroof(new(0, 0.318f, 0.125f)),
            Shapes.Box(0.356f, 0.075f, 0.24f).At(0, 0.255f, -0.125f).Painted(Paints.Glass),
            Shapes.Repeat(5, i => Shapes.Box(0.4f, 0.02f, 0.056f).At(0, 0.305f, -0.237f + i * 0.056f).Painted(i % 2 == 0 ? stripe : color)),
            emblem.At(0, 0.35f, -0.11f), Bumper(0.31f), Bumper(-0.31f), RoundLamps(headlamp),
                SquareLamps(tailLamp, Paints.TailLamp, 0.05f));
        var body = Body(paint, trim, Wheels(0.076f, [0.195f, -0.195f], stripe), new(0, 0.305f, 0.125f), headlamp, tailLamp);
        return new(body, Driver(Paints.Cream), new(0.12f, 0.345f, -0.265f));
    }
}
