/*
 * Builds the fan from a stand, a tilted head with the propeller inside it, an idle wind emitter
 * and a trigger area. DecorFan receives the moving nodes, the wind and the AirFlow, and the
 * detector on the area passes entries and exits on to that AirFlow. The area's collider is both a
 * component of the node and the AirFlow's activeArea.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A big desk fan. Unlike the other machines it works towards its -z.</summary>
static class FanTemplate
{
    const int Teal = 0x5fb8c8;

    static readonly Mesh Stand = Shapes.Merge(
        Foot(Teal, Cream, Chrome, 0.32f),
        Shapes.Rod(0.045f, new(0, 0.05f, 0.16f), new(0, 0.4f, 0.14f), 8).Painted(Steel));

    static readonly Mesh Housing = Shapes.Merge(
        Shapes.Capsule(0.115f, 0.32f).Lying().At(0, 0, 0.15f).Painted(Teal),
        Shapes.Torus(0.32f, 0.035f, 16, 5).Lying().At(0, 0, -0.08f).Painted(Teal),
        Shapes.Tube(0.011f, [new(0.1f, 0.14f, 0), new(0.27f, 0.06f, 0), new(0.32f, -0.08f, 0)], 4).Around(8).Lying().Painted(Chrome));

    /// <summary>
    /// One blade is repeated four times round the y axis and then laid down, so that the axle runs
    /// along z. A blade reaches 0.16 + 0.1 × 1.25 = 0.285 from the axle and so stays within the
    /// housing's ring of radius 0.32.
    /// </summary>
    static readonly Mesh Blades = Shapes.Merge(
        Shapes.Sphere(0.1f, 8).Scaled(0.9f, 0.14f, 1.25f).Turned(roll: 30).At(0, 0, 0.16f).Around(4).Lying().Painted(Cream),
        Ball(0.065f, Orange, 0, 0, -0.03f));

    [Template(Folder + "Common/Fan")]
    static Node Fan()
    {
        var propeller = Part("Propeller", Blades).At(0, 0, -0.08f);
        var body = Part("Head", Housing).Holding(propeller).At(0, 0.42f, 0).Turned(pitch: 15);
        // Its emitter is turned by -90 degrees below, so the upward stream goes to -z and the
        // box's depth of 0.25 becomes its height.
        var wind = new ParticleSystem().Idle().Rate(20).Life(0.3f).Speed(DecorFan.WindSpeed).FromBox(0.6f, 0, 0.25f).Size(0.03f, 0.05f)
            .Streak(0.12f)
            .AlphaOverLife(0.3f, 0.85f, 0.8f, 0.7f, 0).Tint(Color.Hex(0xeaf8ff));

        // Flat, so that the pointer reaches what stands in the wind.
        var flow = new AirFlow { activeArea = new(1, 0.06f, 1) { IsTrigger = true } };
        var detector = new AirFlowCarDetector { OnCarEnter = flow.OnCarEnterArea, OnCarExit = flow.OnCarExitArea };
        return Root(DecorKind.Fan, Part("Stand", Stand), body, Emitter(wind).At(0, 0.28f, -0.35f).Turned(pitch: -90),
                Node.Of("AirFlow").With(flow.activeArea, flow, detector))
            .With(new DecorFan { bodyShacker = body, propellerPivot = propeller, windFX = wind, airFlow = flow, rotationSpeed = 620 });
    }
}
