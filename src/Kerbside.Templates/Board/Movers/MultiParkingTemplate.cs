/*
 * Builds a two-storey parking tile: one set of bay markings on the road and a second on a deck
 * that hangs in a frame of masts. Places makes both sets, and its array order of one heading, axis
 * and any direction is what MultiParking relies on when it fills TileMultiParking. The deck's node
 * carries the upper markings, the car holder and the blocker, so they move as one. A CarFader
 * holds the renderers of the frame, and a detector gets two points above the tile.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A deck with a parking bay on it between four tall masts. The bay underneath shows round its edge.</summary>
static class MultiParkingTemplate
{
    const float Deck = 0.7f, MastHeight = 1.04f;

    static readonly Mesh Masts = Shapes.Merge(
        Shapes.Cylinder(0.024f, MastHeight, sides: 6).Standing().Painted(Paints.Steel, Paints.Chrome),
        Shapes.Cylinder(0.036f, 0.04f, 0.012f, 8).Standing(MastHeight).Painted(Paints.Cream)).InCorners();

    // Everything but the sleeves is under the road while the lift is down.
    static readonly Mesh Carriage = Shapes.Merge(
        Shapes.Extrusion(Outlines.RoundedRectangle(Deck, Deck, 0.08f), 0.05f).At(0, -0.029f, 0).Painted(Paints.Steel),
        Shapes.Box(0.04f, 0.03f, 1.1f).Turned(yaw: 45).At(0, -0.034f, 0).MirroredX().Painted(Paints.Iron),
        Shapes.Cylinder(0.042f, 0.11f, 0.012f, 8).Painted(Paints.Cream).InCorners());

    [Template("Level/Tile/MultiParking")]
    static Node MultiParking()
    {
        // Layers run upwards without a clash: lower bays 1, their signs 2, pointers 3, deck
        // picture 4, upper bays 5 and their signs 6. The upper marks measure 0.64 to fit on the
        // deck of 0.7.
        var top = Places(0.64f, layer: 5, out var upper);
        var bottom = Places(1, layer: 1, out var lower);
        // One heading gets one pointer and an axis gets two opposite ones; the bay for any
        // direction has nothing to point out.
        lower[0].Node.Holding(Pointer(0));
        lower[1].Node.Holding(Pointer(0), Pointer(180));
        var platform = Node.Of("Platform", top,
                Node.Of("CarHolder").As(out var holder),
                Node.Of("Blocker").Tagged(Tags.Wall)
                    .With(new BoxCollider(Deck, 0.05f, Deck) { Center = new(0, -0.03f, 0) }).As(out var blocker))
            .With(new MeshRenderer(Carriage, Material.Paint()), Fittings.Marking("parking_deck", Deck + 0.02f, layer: 4));
        var frame = Node.Of("Frame", platform).With(new MeshRenderer(Masts, Material.Paint()));
        // The search goes through the frame's children, so platform and masts must be attached
        // before it. The lower bay is outside the frame and is left out of the fading.
        var fader = new CarFader { renderers = frame.FindAllInChildren<Renderer>(includeInactive: true) };

        return Node.Of("MultiParking", bottom, frame,
                Node.Of("NearPoint").At(0, 1, -0.3f).As(out var near),
                Node.Of("FarPoint").At(0, 1.1f, 0.2f).As(out var far),
                Handles.ForEditor())
            .With(fader).With(new MultiParkingTransparentDetector { nearPoint = near, farPoint = far }, out var detector)
            .PopsIn(out var pop).With(new TileMultiParking
            {
                animator = pop,
                topOneDirectionPlace = upper[0],
                topTwoDirectionsPlace = upper[1],
                topAnyDirectionPlace = upper[2],
                topPlacesContainer = top,
                bottomOneDirectionPlace = lower[0],
                bottomTwoDirectionsPlace = lower[1],
                bottomAnyDirectionPlace = lower[2],
                bottomPlacesContainer = bottom,
                carHolder = holder,
                parkingPivot = platform,
                collider = blocker,
                fader = fader,
                transparentDetector = detector,
            });
    }

    /// <summary>The marks of a finish for one heading, for an axis and for any direction.</summary>
    static Node Places(float size, int layer, out SpriteRenderer[] bays)
    {
        // The array is assigned inside the expression, so the out parameter is set before the
        // nodes are taken from it.
        return Node.Of("Places", (bays = [Bay("bay", "one"), Bay("bay", "two"), Bay("bay_round", "any")]).Select(bay => bay.Node));

        // Add returns the outline's renderer, whose node also holds the sign, so handling that
        // node handles both pictures.
        SpriteRenderer Bay(string outline, string directions) =>
            Node.Of("Place", Node.Of("Sign").With(Fittings.Marking($"finish_{directions}", size, layer + 1)))
                .Add(Fittings.Marking(outline, size, layer));
    }

    /// <summary>Tells the lower bay's direction while the deck covers its sign.</summary>
    static Node Pointer(float yaw) => Node.Of("Pointer").Turned(yaw: yaw).With(Fittings.Marking("parking_pointer", 1, layer: 3));
}
