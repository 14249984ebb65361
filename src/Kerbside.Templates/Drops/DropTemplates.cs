/*
 * Models the pickups and builds their node trees. The meshes are static, made once and shared by
 * all the pickups of a kind. Hovering makes the common tree: a root on the ground with the trigger
 * and the shadow, and a raised pivot with the mesh and its glow. Pickup then adds the pop-in
 * animator and the behaviour of the kind; the key takes the same steps by itself, because its
 * behaviour also needs the renderer and the glow.
 */
namespace Kerbside.Templates.Drops;

/// <summary>The pickups. Each hovers and spins over a pool of light.</summary>
static class DropTemplates
{
    /// <summary>
    /// Lifts the pivot, and lowers the glow under it by as much, so that the light stays at ground
    /// level.
    /// </summary>
    const float HoverHeight = 0.28f;

    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above the
    /// meshes that are painted with them.
    /// </summary>
    static readonly Color Gold = Color.Hex(0xffcf45), DarkGold = Color.Hex(0xf09a1f), Violet = Color.Hex(0xc263f2);
    static readonly Color Ice = Color.Hex(0x52d6f5), Tin = Color.Hex(0xf76c68);

    /// <summary>
    /// Left unpainted and apart from the collar, because its material takes the colour of the wall
    /// that the key belongs to.
    /// </summary>
    static readonly Mesh KeyBody = Lay(Shapes.Merge(
        Shapes.Torus(0.075f, 0.034f, 12, 6).Turned(pitch: 90).At(0, 0.12f, 0),
        Shapes.Capsule(0.03f, 0.29f, 8).At(0, -0.085f, 0),
        Shapes.RoundedBox(0.1f, 0.04f, 0.04f, 0.012f, steps: 1).At(0.055f, -0.15f, 0).Row(2, new(0, 0.068f, 0))));

    /// <summary>
    /// Goes through the same Lay as the body. Turned or scaled differently, it would no longer sit
    /// on the shank.
    /// </summary>
    static readonly Mesh KeyCollar = Lay(Shapes.Cylinder(0.044f, 0.03f, 0.01f, 8).At(0, 0.005f, 0).Painted(Paints.Cream));

    /// <summary>The coin of the purse, with its steering wheel standing out of both faces.</summary>
    static readonly Mesh CoinMesh = Shapes.Merge(
        Shapes.Cylinder(0.16f, 0.04f, sides: 18).Turned(pitch: 90).Painted(DarkGold),
        Shapes.Torus(0.16f, 0.032f, 18, 6).Turned(pitch: 90).Painted(Gold),
        SteeringWheel(0.09f, 0.07f).Painted(Gold.Lighter(0.3f))).Turned(pitch: 22);

    /// <summary>
    /// The profile runs from the bottom point over the widest ring to the flat top. Faces are
    /// painted by their normals before the gem is tilted: one that looks straight up is lightened
    /// by 0.42, one that looks along x by 0.44, and one that looks the other way by 0.
    /// </summary>
    static readonly Mesh GemMesh = Shapes.Lathe(7, (0, -0.18f), (0.19f, 0.04f), (0.115f, 0.13f), (0, 0.13f)).Faceted()
        .PaintedFaces((_, normal) => Violet.Lighter(0.22f + 0.2f * normal.Y + 0.22f * normal.X)).Turned(roll: 18);

    /// <summary>
    /// The teeth reach from 0.12 to 0.2, so their roots are sunk in the disc of 0.145. Each smaller
    /// cylinder is thicker than the one around it, 0.07, 0.086 and 0.1, and so shows on both faces.
    /// </summary>
    static readonly Mesh CogMesh = Shapes.Merge(
        Shapes.Cylinder(0.145f, 0.07f, 0.012f, 16).Painted(Paints.Chrome),
        Shapes.RoundedBox(0.075f, 0.066f, 0.08f, 0.014f, steps: 1).At(0, 0, 0.16f).Around(8).Painted(Paints.Chrome),
        Shapes.Cylinder(0.095f, 0.086f, 0.01f).Painted(DarkGold),
        Shapes.Cylinder(0.046f, 0.1f, sides: 6).Painted(Paints.Iron)).Turned(pitch: -22);

    /// <summary>
    /// The layers differ by a hair so that none hides another: the glass has a radius of 0.088, the
    /// label 0.091, and the chevron plates reach 0.093.
    /// </summary>
    static readonly Mesh BottleMesh = Shapes.Merge(
        Shapes.Capsule(0.088f, 0.35f).At(0, -0.04f, 0).Painted(Ice.Darker(0.2f), Ice),
        Shapes.Cylinder(0.091f, 0.13f, sides: 10).At(0, -0.04f, 0).Painted(Paints.Cream),
        Shapes.Plate(Outlines.Chevron(0.08f, 0.085f, 0.04f), 0.186f).At(0, -0.04f, 0).Around(4).Painted(DarkGold),
        Shapes.Cylinder(0.03f, 0.08f, sides: 8).At(0, 0.155f, 0).Painted(Paints.Chrome),
        Shapes.Cylinder(0.056f, 0.032f, 0.01f, 8).At(0, 0.2f, 0).Painted(Tin)).Turned(roll: 40);

    /// <summary>
    /// The cream emblem is 0.14 deep against 0.13 for the can, so it stands out by 0.005 on either
    /// side.
    /// </summary>
    static readonly Mesh CanMesh = Shapes.Merge(
        Shapes.Plate(Outlines.Of((-0.13f, -0.16f), (0.13f, -0.16f), (0.13f, 0.12f), (-0.05f, 0.12f), (-0.13f, 0.04f)).Rounded(0.03f, 2),
            0.13f, 0.022f).Painted(Tin.Darker(0.15f), Tin),
        Shapes.Tube(0.017f, [new(-0.02f, 0.11f, 0), new(0, 0.175f, 0), new(0.09f, 0.175f, 0), new(0.105f, 0.11f, 0)]).Painted(Tin),
        Shapes.Rod(0.03f, new(-0.08f, 0.07f, 0), new(-0.15f, 0.15f, 0), 8).Painted(Gold),
        Shapes.Plate([new(0, 0.1f), .. Outlines.Arc(0.055f, 60, 300, 8)], 0.14f).At(0, -0.055f, 0).Painted(Paints.Cream)).Turned(pitch: 16);

    /// <summary>The empty drop that a level copies for each pickup. It loads its own model.</summary>
    public static Node Source() => Node.Of("Drop").With(new Drop());

    /// <summary>
    /// The last part of a drop's path must match the name of its DropKind, because BoardIcons looks
    /// the models up by that name.
    /// </summary>
    [Template("Level/Drops/Key")]
    static Node Key()
    {
        // The body must stay second: BoardIcons colours a key through the material at index 1.
        var key = new MeshRenderer((KeyCollar, Material.Paint()), (KeyBody, Material.Paint() with { Emission = 0.2f }));
        return Hovering(key, Paints.Cream, out var pivot, out var glow).PopsIn(out var pop)
            .With(new KeyModel { animator = pop, pivot = pivot, meshRenderer = key, glow = glow });
    }

    [Template("Level/Drops/CarPart")]
    static Node CarPart() => Pickup(CogMesh, Paints.Cream, (pop, pivot) => new CarPartModel { animator = pop, pivot = pivot });

    [Template("Level/Drops/Coin")]
    static Node Coin() => Pickup(CoinMesh, Gold, (pop, pivot) => new CoinModel { animator = pop, pivot = pivot });

    [Template("Level/Drops/Gem")]
    static Node Gem() => Pickup(GemMesh, Violet, (pop, pivot) => new GemModel { animator = pop, pivot = pivot });

    [Template("Level/Drops/Nitro")]
    static Node Nitro() => Pickup(BottleMesh, Ice, (pop, pivot) => new NitroModel { animator = pop, pivot = pivot });

    [Template("Level/Drops/FuelCanister")]
    static Node FuelCanister() => Pickup(CanMesh, Gold, (pop, pivot) => new FuelCanisterModel { animator = pop, pivot = pivot });

    /// <summary>
    /// The behaviour comes as a function because the animator and the pivot that it needs exist
    /// only once the tree is built.
    /// </summary>
    static Node Pickup(Mesh mesh, Color light, Func<SceneObjectAnimator, Node, DropModel> behaviour) =>
        Hovering(new(mesh, Material.Paint() with { Emission = 0.25f }), light, out var pivot, out _)
            .PopsIn(out var pop).With(behaviour(pop, pivot));

    static Node Hovering(MeshRenderer look, Color light, out Node pivot, out SpriteRenderer glow)
    {
        var pool = Node.Of("Glow").At(0, -HoverHeight, 0)
            .With(new(Texture.Glow, 0.85f) { Color = light.WithAlpha(0.5f), SortingOrder = -2 }, out glow);
        // The trigger sits on the root, not on the pivot, so it does not move with the model. It
        // reaches from just below the ground to 0.45 above it.
        return Node.Of("Drop", Node.Of("Pivot", pool).At(0, HoverHeight, 0).With(look).As(out pivot)).Tagged(Tags.Drop)
            .With(new SphereCollider(0.25f) { Center = new(0, 0.2f, 0), IsTrigger = true }, new Shadow { Strength = 0.6f });
    }

    /// <summary>A rim with a hub and three spokes, upright and <paramref name="thickness"/> deep.</summary>
    static Mesh SteeringWheel(float radius, float thickness)
    {
        // The rim's tube is as wide as a spoke and is then stretched to the full depth. For the
        // coin, a radius of 0.09 gives a spoke of 0.031 and a stretch of about 2.3, for a depth of
        // 0.07; as the coin's disc is 0.04 thick, the wheel stands out by 0.015 on each face.
        var (spoke, bevel) = (0.34f * radius, 0.008f);
        return Shapes.Merge(
            Shapes.Torus(radius, spoke / 2, 18, 6).Turned(pitch: 90).Scaled(1, 1, thickness / spoke),
            Shapes.Plate(Outlines.Rectangle(2 * radius, spoke), thickness, bevel).At(0, 0.1f * radius, 0),
            Shapes.Plate(Outlines.Rectangle(spoke, radius), thickness, bevel).At(0, -radius / 2, 0),
            Shapes.Cylinder(0.4f * radius, thickness, bevel, 12).Turned(pitch: 90));
    }

    /// <summary>A key that stood upright would be a mere line from above for much of its spin.</summary>
    static Mesh Lay(Mesh upright) => upright.Scaled(1.15f).Turned(pitch: 74, yaw: -50);
}
