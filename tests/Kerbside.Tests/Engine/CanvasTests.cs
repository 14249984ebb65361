namespace Kerbside.Tests.Engine;

public sealed class CanvasTests : IDisposable
{
    static readonly TextStyle Plain = new(Typeface.Medium, 50) { Wraps = true };

    readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 2340, 1080, 2340)]
    [InlineData(1536, 2048, 1440, 1920)]
    public void TheCanvasCoversTheScreenAndPinnedNodesFollowItsEdges(float width, float height, float unitsWide, float unitsHigh)
    {
        Show(Node.Of("Corner").Sized(100).Pinned(Anchor.TopRight).As(out var corner));
        rig.World.ScreenSize = new(width, height);
        rig.Step();

        Near(new(unitsWide, unitsHigh), corner.Parent!.Rect.Size);
        Near(new(width, height), corner.Rect.ScreenArea.Max);
    }

    [Fact]
    public void LocalWorldAndAnchoredPositionsAreOneValue()
    {
        Show(Node.Of("Coin").Sized(100).Pinned(Anchor.BottomLeft, 40, 60).As(out var coin));
        Show(Node.Of("Counter").Sized(100).CenteredOn(Anchor.Top).As(out var counter));
        Near(new(-500, -900), coin.LocalPosition.AsVector2());

        coin.TweenPosition(counter.Position, 0.2f);
        rig.Run(0.5f);
        Near(new(540, 1920), coin.Rect.AnchoredPosition);

        var before = coin.Rect.ScreenArea;
        coin.SetParent(counter, keepWorldPose: true);
        Near(before.Min, coin.Rect.ScreenArea.Min);
        Near(before.Size, coin.Rect.ScreenArea.Size);
    }

    [Fact]
    public void AStretchedRectangleGrowsAroundItsPivotAndMovesOneEdgeAtATime()
    {
        Show(Node.Of("Sheet").Inset(100).As(out var sheet));
        sheet.Rect.Width = 1000;
        Assert.Equal((new Vector2(40, 100), new Vector2(-40, -100)), (sheet.Rect.OffsetMin, sheet.Rect.OffsetMax));

        sheet.Rect.OffsetMin = new(40, 300);
        Assert.Equal((new Vector2(1000, 1520), new Vector2(-40, -100)), (sheet.Rect.Size, sheet.Rect.OffsetMax));
    }

    [Fact]
    public void ARowClosesUpRoundWhatIsHiddenOrShrinksAndLeavesMovedNodesAloneUntilThen()
    {
        var element = new LayoutElement { PreferredWidth = 200 };
        Node[] items = [Node.Of("Fixed").Sized(100), Node.Of("Preferred").With(element), Node.Of("Rest").Flexible()];
        Show(Node.Of("Row", items).Sized(600, 100).With(new RowLayout { Spacing = 10, Padding = 20 }));
        Assert.Equal([100, 200, 240], items.Select(item => item.Rect.Width));

        items[2].LocalPosition = Vector3.Zero;
        rig.Step();
        Assert.Equal(Vector3.Zero, items[2].LocalPosition);

        items[0].SetActive(false);
        element.TweenPreferredSize(new(0, 60), 0.2f).Eased(Ease.OutBack);
        rig.Run(0.3f);
        Assert.Equal((550, 5), (items[2].Rect.Width, items[2].LocalPosition.X));
    }

    [Fact]
    public void AHuggingColumnGrowsWithItsWrappedTextInTheSameFrame()
    {
        var label = new Label("One line", Plain);
        var grid = Node.Of("Grid", Enumerable.Range(0, 5).Select(_ => Node.Of("Cell").Sized(1))).With(new GridLayout());
        var column = Node.Of("Column", Node.Of("Text").With(label), grid).Sized(300, 0).With(new ColumnLayout { HugsHeight = true });
        Show(column);
        Assert.Equal(60 + 200, column.Rect.Height, 0.01);

        label.Text = "Rather more than a line";
        rig.Step();
        Assert.Equal(120 + 200, column.Rect.Height, 0.01);
        Assert.Empty(rig.OverflowingTexts());
    }

    [Fact]
    public void TextShrinksToItsBoxBeforeItSplitsAWordAndIsReportedWhenItCannot()
    {
        var label = new Label("Congratulations", Plain with { MinSize = 30 });
        Show(Node.Of("Title").Sized(300, 200).With(label));
        Assert.Equal(1, label.Typeset().LineCount);
        Assert.InRange(label.Typeset().FontSize, 30, 49);

        label.Rect.Size = new(100, 40);
        Assert.Contains("Title", Assert.Single(rig.OverflowingTexts()));
    }

    /// <summary>Past its smallest size a text is cut where its box ends, and is still reported; one that may not shrink stays whole.</summary>
    [Theory]
    [InlineData(true, 600, 130, 3)]
    [InlineData(true, 600, 20, 1)]
    [InlineData(false, 300, 60, 1)]
    [InlineData(false, 300, 200, 3)]
    public void TextThatCannotShrinkFurtherIsCutWhereItsBoxEnds(bool wraps, float width, float height, int lines)
    {
        var text = wraps ? string.Concat(Enumerable.Repeat("Lanterns on every corner. ", 30)) : "Take me there\nand back\nagain and again and again";
        var label = new Label(text, Plain with { Wraps = wraps, MinSize = 30 });
        var whole = new Label(text, Plain with { Wraps = wraps });
        Show(Node.Of("Cut").Sized(width, height).With(label), Node.Of("Whole").Sized(width, height).With(whole));

        var cut = label.Typeset();
        Assert.Equal((true, lines, 30f), (cut.IsCut, cut.LineCount, cut.FontSize));
        Assert.InRange(cut.Size.X, 0, width + 0.01f);
        Assert.InRange(cut.Size.Y, 0, Math.Max(height, 36) + 0.01f);
        Assert.False(whole.Typeset().IsCut);
        Assert.True(whole.Typeset().Size.X > width || whole.Typeset().Size.Y > height);
        Assert.Equal(["Cut", "Whole"], rig.OverflowingTexts().Select(overflow => overflow.Split(':')[0].Split('/')[^1]));

        label.Rect.Size = new(2000, 2000);
        Assert.False(label.Typeset().IsCut);
    }

    [Fact]
    public void ASizeTagChangesOnlyTheLettersInsideIt()
    {
        static float Width(string text) => new TextLayout(text, Plain).Size.X;

        Assert.Equal(Width("57") + Width("%") / 2, Width("57<size=25>%</size>"), 0.01);
    }

    [Fact]
    public void ThePointerGoesToTheFrontmostImageThatMasksAndGroupsLetItReach()
    {
        var front = Block("Front").With(new CanvasGroup(), out var group);
        var window = Node.Of("Window", Block("Masked").Inset(-500)).Sized(200).With(new Mask());
        Show(Block("Back"), window, Node.Of("Text").With(new Label("Hi", Plain)));
        Show(Block("Raised").With(new Canvas { SortingOrder = 1 }).As(out var raised), front);

        Assert.Equal(["Raised", "Front", "Masked", "Back"], Canvas.NodesAt(Screen.Size / 2).Select(node => node.Name));
        raised.SetActive(false);
        group.BlocksPointer = false;
        Assert.Equal("Back", Canvas.NodeAt(Screen.Size / 2 + new Vector2(100, 0))?.Name);
        Assert.Null(Canvas.NodeAt(new(-5, 10)));
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnAButtonThatAnswersAndWorksAtTimeScaleZero()
    {
        var clicks = 0;
        var button = Node.Of("Ok", Block("Face")).Sized(200).With(new Button(() => clicks++));
        Show(Node.Of("Window", button).With(new CanvasGroup(), out var group));
        Time.Scale = 0;

        rig.Click("Window/Ok");
        rig.Drag(Screen.Size / 2, Vector2.One);
        rig.Drag(Vector2.One, Screen.Size / 2);
        group.IsInteractable = false;
        rig.Click(Screen.Size / 2);
        Assert.Equal(1, clicks);

        Show(Block("Fade"));
        Assert.Contains("covered by Canvas/Fade", Assert.Throws<InvalidOperationException>(() => rig.Click("Ok")).Message);
    }

    /// <summary>
    /// A held group stops the pointer over everything inside it, even where a group within lets it by, and none of its buttons
    /// answer, until its time has passed by the machine's clock: two long frames are as good as many short ones.
    /// </summary>
    [Fact]
    public void AHeldGroupStopsThePointerAndAnswersNothingUntilItsTimeHasPassed()
    {
        var clicks = new List<string>();
        var inner = Node.Of("Inner", Block("Face")).With(new CanvasGroup { BlocksPointer = false });
        var front = Node.Of("Front", inner, Block("Ok").Sized(200).With(new Button(() => clicks.Add("front")))).With(new CanvasGroup(), out var group);
        Show(Block("Back").With(new Button(() => clicks.Add("back"))), front);
        group.SetInput(false);
        group.HoldPointer(0.4);
        rig.FrameSeconds = 0.1;
        rig.Click(Screen.Size / 2 + new Vector2(200, 0));
        Assert.Equal("Face", Canvas.NodeAt(Screen.Size / 2 + new Vector2(200, 0))?.Name);

        group.SetInput(true);
        rig.Click(Screen.Size / 2);
        Assert.Empty(clicks);

        rig.FrameSeconds = 0.25;
        rig.Click(Screen.Size / 2);
        group.SetInput(false);
        rig.Click(Screen.Size / 2 + new Vector2(200, 0));
        Assert.Equal(["front", "back"], clicks);
    }

    /// <summary>
    /// A press reaches a button only where the last picture before it showed the button whole through every group on its way,
    /// above it and below, at the place and size that it keeps, and in front of everything, also a moment before; a press made
    /// once the screen has shown it so is answered. A text in front of it does not hide it.
    /// </summary>
    [Theory]
    [InlineData("fading in", 0.3)]
    [InlineData("fading in below", 0.3)]
    [InlineData("sliding", 0.33)]
    [InlineData("growing", 0.33)]
    [InlineData("behind a fading veil", 0.3)]
    [InlineData("just uncovered", 0.5)]
    public void APressReachesAButtonOnlyOnceThePicturesHaveShownItAtRest(string how, double settledAt)
    {
        const float Seconds = 0.3f;
        var clicks = 0;
        var ok = Block("Ok").Sized(200).With(new Button(() => clicks++), out var button);
        var inner = Node.Of("Inner", ok).With(new CanvasGroup(), out var innerGroup);
        var note = Node.Of("Note").Sized(300).With(new Label("Ok", Plain));
        var veil = Node.Of("Veil").With(Image.Solid(Color.Black), new Button())
            .With(new CanvasGroup { Alpha = 0, BlocksPointer = false, IsInteractable = false }, out var veilGroup);
        Show(Node.Of("Window", inner).With(new CanvasGroup(), out var group), note, veil);
        var middle = Screen.Size / 2;
        Assert.True(Canvas.Reaches(button, middle));

        _ = how switch
        {
            "fading in" => Tween.Between(group, 0, 1, Seconds, alpha => group.Alpha = alpha),
            "fading in below" => Tween.Between(innerGroup, 0, 1, Seconds, alpha => innerGroup.Alpha = alpha),
            "sliding" => Tween.Between(ok, 200, 0, Seconds, x => ok.Rect.AnchoredPosition = new(x, 0)),
            "growing" => Tween.Between(ok, 0.5f, 1, Seconds, scale => ok.LocalScale = new(scale, scale, 1)),
            "behind a fading veil" => Tween.Between(veilGroup, 0.5f, 0, Seconds, alpha => veilGroup.Alpha = alpha),
            _ => Uncover(),
        };
        rig.Run(0.1f);
        rig.Click(middle);
        Assert.Equal(0, clicks);

        var answeredAt = 0.1 + 2 * Time.RealDelta + rig.RunUntil(() => Canvas.Reaches(button, middle), timeout: 1);
        Assert.InRange(answeredAt, settledAt - 0.04, settledAt + 0.07);
        rig.Click(middle);
        Assert.Equal(1, clicks);

        Tween Uncover()
        {
            veilGroup.SetInput(true);
            return Tween.After(veilGroup, Seconds, () => veilGroup.SetInput(false));
        }
    }

    /// <summary>
    /// On a machine whose pictures reach the screen well after their frames begin, a press counts by the last picture shown
    /// before it was made: not one made while the button was faded, nor one made before the picture of the frame that first
    /// draws it whole; and two presses that frames hand out with no picture between them both go by the one before them. A
    /// hold, too, is over only once the screen has shown a picture from its end.
    /// </summary>
    [Fact]
    public void APressCountsByThePictureShownBeforeItWasMade()
    {
        var clicks = 0;
        var ok = Block("Ok").Sized(200).With(new Button(() => clicks++));
        Show(ok.With(new CanvasGroup { Alpha = 0.5f }, out var group));
        (rig.FrameSeconds, rig.PresentSeconds) = (0.25, 0.2);
        rig.Click(Screen.Size / 2);
        group.Alpha = 1;
        rig.Click(Screen.Size / 2);
        Assert.Equal(0, clicks);
        rig.Click(Screen.Size / 2);
        Assert.Equal(1, clicks);

        group.Alpha = 0.5f;
        rig.Step();
        group.Alpha = 1;
        for (var i = 0; i < 2; i++)
        {
            rig.World.Input.SetPointerHeld(true);
            rig.World.Input.SetPointerHeld(false);
        }
        for (var frame = 0; frame < 4; frame++)
            rig.World.Step();
        Assert.Equal(1, clicks);

        group.HoldPointer(0.3);
        rig.Step();
        rig.Click(Screen.Size / 2);
        Assert.Equal(1, clicks);
        rig.Click(Screen.Size / 2);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// A press on a button of a list that glides reaches nothing, yet stops the list and may drag it; once the list is at rest
    /// the button answers, and a drag that starts on it still scrolls.
    /// </summary>
    [Fact]
    public void AGlidingListStopsAndScrollsUnderAPressThatNoneOfItsButtonsTakes()
    {
        var clicks = 0;
        var items = Enumerable.Range(0, 15)
            .Select(i => Block($"Item {i}").Sized(600, 200).Pinned(Anchor.Top, y: -200 * i).With(new Button(() => clicks++)));
        var content = Node.Of("Content", items).Tall(3000).Pinned(Anchor.Top).With(new Image());
        var view = new ScrollView { Content = content, Vertical = true };
        Show(Node.Of("List", content).Sized(800).With(view));
        var middle = Screen.Size / 2;

        rig.Drag(middle - new Vector2(0, 150), middle + new Vector2(0, 150));
        var gliding = content.Rect.AnchoredPosition.Y;
        rig.Step();
        Assert.NotEqual(gliding, content.Rect.AnchoredPosition.Y);
        rig.Click(middle);
        var stopped = content.Rect.AnchoredPosition.Y;
        rig.Step(3);
        Assert.Equal((0, stopped), (clicks, content.Rect.AnchoredPosition.Y));

        Assert.InRange(rig.RunUntil(() => Canvas.Reaches(Canvas.NodeAt(middle)!.Get<Button>(), middle)), 0, PointerHold.Seconds);
        rig.Click(middle);
        Assert.Equal(1, clicks);
        rig.Drag(middle, middle + new Vector2(0, 150));
        Assert.NotEqual(stopped, content.Rect.AnchoredPosition.Y);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// What stood where a node has just gone still stops the presses made in its moment, by when they were made and not by the
    /// frame that hands them out. What comes in front of it later takes them once the screen has shown it there a moment, since
    /// a press just after the change was aimed at what went. The hold then goes away of itself.
    /// </summary>
    [Fact]
    public void AHoldOutlivesTheNodeThatItStandsFor()
    {
        var clicks = new List<string>();
        Show(Block("Back").With(new Button(() => clicks.Add("back"))), Block("Gone").Sized(200).As(out var gone));
        PointerHold.Over(gone, 0.2);
        gone.Destroy();
        Block("Later").Sized(60).With(new Button(() => clicks.Add("later"))).Spawn(gone.Parent);
        var (middle, beside) = (Screen.Size / 2, Screen.Size / 2 + new Vector2(40, 0));

        rig.Click(middle);
        rig.Click(beside);
        rig.FrameSeconds = 0.25;
        rig.Click(beside);
        Assert.Empty(clicks);

        rig.Click(middle);
        rig.Click(beside);
        rig.Run(1);
        Assert.Equal(["later", "back"], clicks);
        Assert.Empty(rig.FindAll<PointerHold>());
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingThenCoastsAndSpringsBackToTheEnd()
    {
        List<string> events = [];
        var button = new Button(() => events.Add("click"));
        button.OnUp += () => events.Add("up");
        var content = Block("Content").Tall(1600).Pinned(Anchor.Top).With(button);
        var view = new ScrollView { Content = content, Vertical = true };
        Show(Node.Of("List", content).Sized(800).With(view));
        Assert.Equal(1, view.VerticalPosition);

        rig.Drag(new(270, 400), new(270, 550));
        Assert.Equal(["up"], events);
        Assert.InRange(content.Rect.AnchoredPosition.Y, 300, 400);
        rig.Run(2);
        Assert.Equal((0, Vector2.Zero), (view.VerticalPosition, view.Velocity));

        rig.TurnWheel(20);
        rig.Run(1);
        Assert.Equal(1, view.VerticalPosition);
    }

    [Fact]
    public void AScrollPositionCanBeSetInTheFrameThatFillsTheList()
    {
        var pages = Node.Of("Pages").Wide(0).Pinned(Anchor.Left)
            .With(new GridLayout { Rows = 1, CellSize = new(1080, 900), HugsWidth = true });
        var view = new ScrollView { Content = pages, Horizontal = true };
        Show(Node.Of("Book", pages).With(view));
        view.HorizontalPosition = float.NaN;

        pages.Holding(Block("First"), Block("Second").As(out var second), Block("Third"));
        view.HorizontalPosition = 0.5f;
        Near(Screen.Size / 2, second.Rect.ScreenArea.Center);
    }

    [Fact]
    public void ImagesAreDrawnInOrderOverTheSceneWithTheirGroupsAlphaAndTheirMasksClip()
    {
        var scene = Node.Of("Camera").Spawn().Add(new Camera());
        var inner = Node.Of("Inner").With(Image.Solid(Color.White), new CanvasGroup { Alpha = 0.5f });
        var outer = Node.Of("Outer", inner).Sized(540, 960).With(new CanvasGroup { Alpha = 0.5f }, new Mask());
        Show(outer, Node.Of("Empty").With(new Image("No/such")));

        var passes = new DrawList().Gather().Passes;
        Assert.Same(scene, Camera.Main);
        Assert.Equal((2, false), (passes.Length, passes[1].Camera.ClearsBackground));
        Near(new(0.25f), Assert.Single(passes[1].Commands.ToArray()).Clip!.Value.Min);
        Assert.InRange(passes[1].Vertices[0].Color.A, 63, 64);
        Assert.Contains(rig.Messages, message => message is { Type: LogType.Warning } && message.Text.Contains("No/such"));
    }

    static Node Block(string name) => Node.Of(name).With(new Image());

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    void Show(params Node[] nodes)
    {
        Node.Of("Canvas", nodes).With(new Canvas()).Spawn();
        rig.Step();
    }
}
