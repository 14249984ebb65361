/*
 * Assembles the plane and its banner from static meshes and hands the nodes to an AirplaneModel.
 * The rotor hangs on the body, and the cloth and its poster hang on a placement inside the banner
 * node, so that each can be moved on its own and still follow its parent. DecorAirplane on the
 * root receives the same model and banner.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A small propeller plane with a poster in tow, leaning back so that it is read from above.</summary>
static class AirplaneTemplate
{
    const int Coral = 0xee7a62;
    const float PosterWidth = 1, PosterX = 1.25f;

    /// <summary>
    /// Modelled with the nose along +z and then turned by -90 degrees, so the nose at z = 0.31 ends
    /// at x = -0.31, right behind the rotor at x = -0.32. New parts belong inside the turn, in the
    /// +z layout.
    /// </summary>
    static readonly Mesh Plane = Shapes.Merge(
        Shapes.Lathe(10, (0, -0.38f), (0.035f, -0.36f), (0.11f, 0.05f), (0.115f, 0.22f), (0.08f, 0.3f), (0, 0.31f)).Lying().Painted(Cream),
        Shapes.Cylinder(0.118f, 0.08f, 0.015f, 10).Lying().At(0, 0, 0.23f).Painted(Coral),
        Wing(0.8f, 0.19f).At(0, -0.02f, 0.07f), Wing(0.32f, 0.11f).At(0, 0.01f, -0.31f),
        Shapes.Disc(0.05f, 10).At(0.28f, -0.002f, 0.07f).MirroredX().Painted(Cream),
        Shapes.SideView(Outlines.Of((-0.38f, 0), (-0.22f, 0), (-0.32f, 0.17f), (-0.39f, 0.17f)), 0.025f).Painted(Coral),
        Shapes.Sphere(0.07f, 8).Scaled(1, 1, 1.5f).At(0, 0.09f, 0.04f).Painted(Paints.GlassSheen),
        Shapes.Cylinder(0.045f, 0.03f, sides: 8).Sideways().At(0.11f, -0.13f, 0.12f).MirroredX().Painted(Dark)).Turned(yaw: -90);

    static readonly Mesh Propeller =
        Shapes.Merge(Shapes.RoundedBox(0.016f, 0.05f, 0.34f, 0.007f, 1).Painted(Iron), Ball(0.035f, Amber, -0.01f, 0, 0));

    /// <summary>
    /// The cloth is centred on the banner node, which stands at x = PosterX. The rods therefore
    /// start at 0.36 - 1.25 = -0.89, which is x = 0.36 beside the plane's tail, and end at the
    /// cloth's near edge at -0.5.
    /// </summary>
    static readonly Mesh Cloth = Shapes.Merge(
        Shapes.RoundedBox(PosterWidth + 0.06f, 0.6f, 0.016f, 0.007f, 1).Painted(Cream),
        Shapes.Rod(0.007f, new(0.36f - PosterX, 0, 0), new(-PosterWidth / 2, 0.27f, 0), 4).Painted(Iron),
        Shapes.Rod(0.007f, new(0.36f - PosterX, 0, 0), new(-PosterWidth / 2, -0.27f, 0), 4).Painted(Iron)).Turned(pitch: 25);

    [Template(Folder + "Common/Airplane")]
    static Node Airplane()
    {
        var rotor = Part("Rotor", Propeller).At(-0.32f, 0, 0);
        var body = Part("Body", Plane).Holding(rotor);
        var placement = Part("Placement", Cloth).Holding(SceneryTemplates.Poster(PosterWidth, Vector3.Zero, 0.014f));
        var poster = Node.Of("Banner", placement).At(PosterX, 0, 0).Turned(pitch: 25);
        var model = new AirplaneModel
        {
            body = body,
            poster = poster,
            rotor = rotor,
            adPlacement = placement,
            bodyShakeAmplitude = 0.008f,
            rotorSpeed = 1400,
            rotateAdPlacement = true,
            adPlacementAmplitude = 2.5f,
            adPlacementFrequency = 3,
        };
        return Root(DecorKind.Airplane, Node.Of("Plane", body, poster).At(0, 0.16f, 0).With(model))
            .With(new DecorAirplane { airplane = model, adPoster = poster });
    }

    /// <summary>
    /// A corner radius of 0.45 of the chord stays just under half of it, so the tips are almost
    /// round: 0.0855 for a chord of 0.19.
    /// </summary>
    static Mesh Wing(float span, float chord) =>
        Shapes.Extrusion(Outlines.RoundedRectangle(span, chord, chord * 0.45f), 0.03f, 0.01f).Painted(Coral);
}
