/*
 * Checks panels, rectangles and flying images on a bare rig, with no game around them. xUnit
 * builds a new instance for each test, so each has its own rig and disposes of it afterwards. Game
 * time is stopped from the start, so whatever still moves at that scale runs on unscaled time. A
 * test sets up its nodes first and then spawns them on a canvas through the static Show.
 */
namespace Kerbside.Tests.Shell;

public sealed class PanelTests : IDisposable
{
    readonly Rig rig = new();

    /// <summary>
    /// Field initialisers run before this body, so building the rig cannot undo the scale set here.
    /// </summary>
    public PanelTests() => Time.Scale = 0;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(nameof(HideableSidePanel), 0.7f)]
    [InlineData(nameof(HideableAnchoredSidePanel), 0.7f)]
    [InlineData(nameof(HideableCanvasGroup), 0.4f)]
    public void APanelRemembersAnEarlyShowAndTakesThePointerOnlyWhileShown(string kind, float showSeconds)
    {
        var node = Node.Of("Panel").Sized(200).Pinned(Anchor.Bottom, y: 50).With(new Image()).Grouped(out var group);
        var panel = node.Add<Hideable>(kind switch
        {
            nameof(HideableSidePanel) => new HideableSidePanel { hideDelta = new(0, -300, 0) },
            nameof(HideableAnchoredSidePanel) => new HideableAnchoredSidePanel { hideDelta = new(0, -300, 0) },
            _ => new HideableCanvasGroup { canvasGroup = group },
        });
        var (shows, hides) = (0, 0);
        panel.OnShowComplete += () => shows++;
        panel.OnHideComplete += () => hides++;
        panel.initHidden = true;
        Show(node);

        panel.Show();
        // RunUntil returns the time it took, so this checks the length of the animation as well as
        // its end.
        Assert.Equal(showSeconds, rig.RunUntil(() => shows == 1), 0.04f);
        Assert.Equal((50, 1, true), (node.Rect.AnchoredPosition.Y, group.Alpha, rig.CanClick("Panel")));

        panel.Hide();
        panel.Hide(immediate: true);
        Assert.Equal((1, false), (hides, rig.CanClick("Panel")));
        rig.Run(0.5f);
        // The count was 1 straight after the two calls and is 2 half a second later, so a listener
        // has to bear more than one completion.
        Assert.Equal(2, hides);
        // A sliding panel ends at 50 - 300 = -250 with its alpha untouched; the canvas group stays
        // at 50 and fades to 0.
        Assert.Equal(panel is SlidingPanel ? (-250, 1) : (50, 0), (node.Rect.AnchoredPosition.Y, group.Alpha));
    }

    [Fact]
    public void AHideBeforeTheFirstFrameIsDroppedAndHidingTheInterfaceLeavesItWorking()
    {
        Show(Node.Of("Panel").With(new Image(), new HideUI()).Grouped(out var group).With(new HideableSidePanel(), out var panel));
        panel.Hide();
        rig.Step();
        HideUI.hide = true;

        Assert.Equal((true, 0, true), (panel.shown, group.Alpha, rig.CanClick("Panel")));
    }

    [Fact]
    public void ARectangleIsPlacedByItsCornerAndLiftsOnlyItsBottomEdge()
    {
        // The pivot is off centre so that placing by the corner has to allow for it.
        var quarter = Node.Of("Quarter").Sized(540, 960).Pivoted(new(0.2f, 0.7f));
        Show(quarter, Node.Of("Sheet").Inset(0).With(new RectTransformAdjuster(), out var adjuster));
        quarter.Rect.SetLeftTopPosition(new(-540, 960));
        var onScreen = quarter.Rect.GetScreenRect();
        Assert.Equal([0, 0, 270, 480], new[] { onScreen.X, onScreen.Y, onScreen.Width, onScreen.Height }.Select(Maths.Round));

        rig.Step();
        adjuster.SetOffset(new(0, 150), immediate: false);
        rig.Run(0.2f);
        // 1920 less the offset of 150 is 1770, and an OffsetMax of zero shows that the top edge
        // stayed.
        Assert.Equal((1770, Vector2.Zero), (adjuster.Node.Rect.Height, adjuster.Node.Rect.OffsetMax));
    }

    [Fact]
    public void AFlyingImageWaitsUnseenThenBulgesSidewaysAndAFlashWaitsForGameTime()
    {
        var flight = new FlyingImage { toPosition = new(10, 4, 0), startDelay = 0.3f, unscaledTime = true };
        Vector3? arrival = null;
        // Noted on arrival, since the coin is destroyed by the time of the check.
        flight.OnComplete += image => arrival = image.Node.Position;
        Show(Node.Of("Coin").Grouped(out var coin).With(flight), Node.Of("Flash").Grouped(out var flash).With(new FlashImage()));

        rig.Run(0.3f);
        Assert.Equal(0, coin.Alpha, 0.001f);
        rig.Run(0.5f);
        // Halfway along a straight line from the origin would be (5, 2), so the bulge is 2 to the
        // side.
        Assert.Equal(0, Vector3.Distance(new(7, 2, 0), coin.Node.Position), 0.01f);
        rig.Run(0.5f);
        Assert.Equal(0, Vector3.Distance(flight.toPosition, arrival!.Value), 0.01f);
        Assert.Equal((true, false), (coin.IsDestroyed, flash.IsDestroyed));

        Time.Scale = 1;
        // The flash runs on game time, so the 1.3 s at scale 0 did not count towards its one
        // second.
        Assert.Equal(1, rig.RunUntil(() => flash.IsDestroyed), 0.07f);
    }

    static void Show(params Node[] nodes) => Kit.Canvas("Canvas", 0, nodes).Spawn();
}
