/*
 * Tries single controls and the touch input with a simulated pointer. Show puts a control on a
 * canvas and steps one frame, so that it is in place before the pointer acts. Handlers write into
 * the events list, which is compared at the end; xUnit makes a new instance for each case, so list
 * and rig start fresh.
 */
namespace Kerbside.Tests.Shell;

public sealed class ControlTests : IDisposable
{
    static readonly Vector2 Middle = new(270, 480), Corner = new(40, 40);

    readonly Rig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Text longer than the four slots loses its end when aligned left and its beginning when
    /// aligned right, so "123456" shows 1 to 4 or 3 to 6. Null empties all four.
    /// </summary>
    [Theory]
    [InlineData("12", AlignSide.Left, "1|2||")]
    [InlineData("12", AlignSide.Right, "||1|2")]
    [InlineData("123456", AlignSide.Left, "1|2|3|4")]
    [InlineData("123456", AlignSide.Right, "3|4|5|6")]
    [InlineData(null, AlignSide.Right, "|||")]
    public void SymbolsFillTheirSlotsFromOneSide(string? text, AlignSide align, string slots)
    {
        // The order matters: "9999" first fills every slot, so leftovers would show, and the
        // alignment comes last, so changing it must lay out the existing text again.
        var display = Slots();
        (display.Text, display.Text, display.Align) = ("9999", text, align);

        Assert.Equal(slots, string.Join('|', display.symbols.Select(symbol => symbol.Text)));
    }

    [Fact]
    public void ADateStepsByTheCalendarAndStopsAtItsStart()
    {
        var selector = new UIDateSelector { yearDisplay = Slots(), monthDisplay = Slots(), dayDisplay = Slots() };
        selector.OnDateChange += () => events.Add($"{selector.yearDisplay.Text}-{selector.monthDisplay.Text}-{selector.dayDisplay.Text}");

        // The selector starts at 0001-01-01, so a day back is refused without an event. Thirty
        // days on is January 31; five hours more leave the day as it is and raise nothing; a month
        // on is cut to February 28.
        selector.AddDays(-1);
        selector.AddDays(30);
        selector.Date = selector.Date.AddHours(5);
        selector.AddMonths(1);
        Assert.Equal(["0001-01-31", "0001-02-28"], events);
    }

    [Fact]
    public void ALongPressFiresOnceAndNotWhenThePointerSlidesOff()
    {
        Show(Kit.Pressable("Version").Sized(200).With(new LongPressHandler(), out var handler));
        handler.OnLongPress += () => events.Add("long");

        // The first press leaves the control after 0.8 seconds and must stay silent though the
        // button is held for another second. The second stays put, is still silent at 0.8, and
        // fires once however long it is held.
        rig.PressPointer(Middle);
        rig.Run(0.8f);
        rig.MovePointer(Corner);
        rig.Run(1);
        rig.ReleasePointer();
        rig.PressPointer(Middle);
        rig.Run(0.8f);
        Assert.Empty(events);
        rig.Run(3);
        Assert.Single(events);
    }

    [Fact]
    public void AListComesToRestOnAWholeItemAfterADragAndAfterTheWheel()
    {
        var content = Node.Of("Items").Tall(1000).Pinned(Anchor.Top).With(new Image());
        Show(Node.Of("List", content).Sized(400, 100).With(new ScrollView { Content = content, Vertical = true }, new ScrollRectSnap()));

        // The last position is repeated so that the pointer is at rest when released, which leaves
        // the move to 200 to the snap and not to a fling.
        rig.Drag([Middle, .. Enumerable.Repeat(Middle + new Vector2(0, 115), 4)]);
        rig.Run(2);
        Assert.Equal(200, content.Rect.AnchoredPosition.Y, 0.1f);

        rig.MovePointer(Middle);
        rig.TurnWheel(-1);
        rig.Run(2);
        Assert.Equal(400, content.Rect.AnchoredPosition.Y, 0.1f);
    }

    [Fact]
    public void ASpriteButtonClicksOnlyWhenLetGoOverItself()
    {
        // The sign is a scene object and not a canvas control: it needs a camera looking at it and
        // a collider for the pointer to hit.
        Node.Of("Camera").At(0, 0, -3).With(new Camera()).Spawn();
        Node.Of("Sign").Scaled(SpriteButton.RestScale).With(new BoxCollider(Vector3.One)).With(new SpriteButton(), out var sign).Spawn();
        sign.OnClick += () => events.Add("click");
        rig.Step();

        rig.Drag(Middle, Corner);
        Assert.Empty(events);
        rig.Click(Middle);
        Assert.Single(events);
    }

    [Fact]
    public void OnlyTouchesThatBeginOnTheSceneTapAndDragAndOneThatStraysIsNoTap()
    {
        Show(Kit.Pressable("Button").Sized(200));
        var dragged = Vector2.Zero;
        TouchManager.OnTap += tap => events.Add($"tap {tap.downPos.X}");
        TouchManager.OnDrag += drag => dragged += drag.dragDelta;
        Assert.Empty(TouchManager.touches);

        // The first drag starts on the button, so it counts for nothing even though it ends on the
        // scene. The second starts on the scene, and its steps add up to (1, 1); it ends almost
        // where it began but has strayed too far for a tap.
        rig.Drag(Middle, Corner);
        rig.Drag(Corner, Middle, Corner + Vector2.One);
        rig.Click(new Vector2(100, 100));
        Assert.Equal(["tap 100"], events);
        Assert.Equal(Vector2.One, dragged);
    }

    [Fact]
    public void AltAddsAMirroredFingerThatPinches()
    {
        var (zoom, pan) = (0f, Vector2.Zero);
        TouchManager.OnZoom += pinch => (zoom, pan) = (zoom + pinch.zoomDelta, pan + pinch.panDelta);
        Assert.Empty(TouchManager.sceneTouches);
        rig.MovePointer(Middle);
        rig.World.Input.PressKey(Key.LeftAlt);
        rig.Step();

        // The second finger mirrors the first through the middle. The pair goes from 20 to 60 on
        // either side, so their distance grows from 40 to 120, a zoom of 80, while their midpoint
        // stays and nothing pans.
        rig.Drag(Middle + new Vector2(20, 0), Middle + new Vector2(60, 0));
        Assert.Equal((80, Vector2.Zero), (zoom, pan));
    }

    static UISymbolsDisplay Slots() => new() { symbols = [.. Enumerable.Range(0, 4).Select(_ => new Label("", Styles.Body))] };

    void Show(Node node)
    {
        Kit.Canvas("Canvas", 0, node).Spawn();
        rig.Step();
    }
}
