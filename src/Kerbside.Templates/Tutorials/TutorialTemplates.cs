namespace Kerbside.Templates.Tutorials;

/// <summary>The demonstrating hand, the ghost cars, and the window that explains what is new in a level.</summary>
static class TutorialTemplates
{
    public static Node Gesture()
    {
        // The hand is placed a tile above its target, and the fingertip is the middle of its picture.
        const float Hovering = -0.62f, Pressing = -1;

        var sprite = new SpriteRenderer("Level/Gestures/hand", 1.7f)
        {
            Stance = Stance.FacingCamera,
            IsAlwaysInFront = true,
            SortingOrder = 90
        };
        var finger = Node.Of("Finger").At(0, Hovering, 0).With(sprite);
        var hand = new HandAnimation { animator = new() };
        var tap = Clip.Once(1.1f)
            .Y(finger, (0.25f, Hovering), (0.5f, Pressing, Ease.InQuad), (0.8f, Pressing), (1.1f, Hovering, Ease.OutQuad))
            .Scale(finger, (0.25f, 1), (0.5f, 0.86f, Ease.InQuad), (0.8f, 0.86f), (1.1f, 1, Ease.OutQuad))
            .At(0.5f, hand.OnAnimationHandDown).AtEnd(hand.OnAnimationHandUp);
        hand.animator.State("Rest").State("Tap", tap).When("Rest", "Tap", HandAnimation.Touch).Then("Tap", "Rest");

        var ring = new SpriteRenderer("Level/Gestures/ripple", 0.5f) { SortingOrder = 40 };
        var (handNode, ripple) = (Node.Of("Hand", finger).With(hand.animator, hand), Node.Of("Ripple").With(ring));
        return Node.Of("Gesture", handNode, ripple).With(new TutorialGesture
        {
            handContainer = handNode,
            handAnimation = hand,
            touchEffectContainer = ripple,
            touchEffectSprite = ring,
        });
    }

    /// <summary>It shows only in a level that has something to explain.</summary>
    public static Node Button(float side) =>
        Kit.IconButton("Tutorial", "help", Tone.Green).Sized(side).OnClick(Level.OnTutorialButtonClick).With(new ShownWithTutorial());

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Ghosts() => PlayerCars.Bodies.Select(car =>
    {
        var mesh = new Lazy<Mesh>(() =>
            Shapes.Merge(car.Value.Value.Paint, car.Value.Value.Trim, car.Value.Value.Wheels).Painted(Color.White));
        return TemplateEntry.Of("Level/CarGhosts/" + car.Key, () => Node.Of("Ghost")
            .With(new MeshRenderer(mesh.Value, Material.RimGlow(Color.White, size: 1)), out var body)
            .With(new CarGhost { bodyMesh = body }));
    });

    [Template("Windows/LevelTutorialWindow")]
    static Node Window()
    {
        // The text keeps clear of the close button, which stands over the panel's corner.
        var panel = Kit.Panel(Kit.Row(Kit.Icon(out var image, 264), Kit.Label(out var message, Styles.Body.Left).Flexible())
            .Tall(264).Padded(new Insets(0, 0, 36, 0)));
        var window = new LevelTutorialWindow { image = image, message = message };
        return Frame.Around(window, panel.Padded(48, 36).Pinned(Anchor.Bottom, y: 36), onClose: window.Close, backdrop: false);
    }

    sealed class ShownWithTutorial : Behaviour
    {
        protected override void OnFirstFrame() => Node.SetActive(Level.Record.info.tutorial != null);
    }
}
