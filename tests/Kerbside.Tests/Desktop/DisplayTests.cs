/*
 * Draws small scenes through a real Display and reads the pixels back, and sends a real mouse
 * click through an X window to the game's input. The constructor skips the tests where there is no
 * X display. The drawing tests look straight down on coloured patches from LookDown's camera, and
 * those that check colours pick single pixels of a capture with At.
 */
namespace Kerbside.Tests.Desktop;

/// <summary>What really reaches the pixels of a window, and what comes back from its mouse.</summary>
[Trait("Kind", "Window")]
public sealed class DisplayTests
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    public DisplayTests() => Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");

    [Fact]
    public void EastIsOnTheRightAndOnlyTheFrontsOfTrianglesShow()
    {
        using var rig = new Rig();
        using var display = new Display(540, 960);
        var camera = LookDown();

        // A car that faces east has its left side to the north.
        var car = Node.Of("Car", Patch(Red).At(0, 0, 2), Patch(Green).At(-2, 0, 0).Scaled(-1, 1, 1)).Turned(yaw: 90).Spawn();
        Patch(Blue).Turned(roll: 180).Spawn(car);

        var picture = display.Capture();
        // The centre is (270, 480), so red, two units ahead of a car facing east, is at 470
        // across, and green, two units to its left, at 680 up. Green is mirrored and must still
        // show its front; blue lies face down at the centre, where the background must show.
        Assert.Equal([Red, Green, camera.Background], [At(picture, 470, 480), At(picture, 270, 680), At(picture, 270, 480)]);
    }

    [Fact]
    public void ARenderTextureAndAPaintedOneStandUprightAndAMaskCutsThem()
    {
        using var rig = new Rig();
        using var display = new Display(540, 960);
        var camera = LookDown();
        camera.Target = new(64, 64);
        Patch(Red).At(0, 0, 2.4f).Scaled(4).Spawn();
        var painted = Texture.Painted(8, 8, uv => uv.Y > 0.5f ? Green : Blue);
        var wide = Node.Of("Picture").Sized(800, 400).With(new Image(new Sprite("Picture", painted)));
        Node.Of("Canvas",
            Node.Of("View").Sized(400).Pinned(Anchor.TopLeft).With(new Image(new Sprite("View", camera.Target))),
            Node.Of("Window", wide).Sized(400).With(new Mask()))
            .With(new Canvas()).Spawn();
        rig.Step();

        var picture = display.Capture();
        // The red patch lies north of the camera's centre, so it belongs in the upper part of the
        // view; an upside-down texture would swap the two colours.
        Assert.Equal([Red, camera.Background], [At(picture, 100, 910), At(picture, 100, 810)]);
        // The last point is within the wide picture but outside the masked window, so it must look
        // like the empty corner at (5, 5).
        Assert.Equal([Green, Blue, At(picture, 5, 5)], [At(picture, 270, 530), At(picture, 270, 430), At(picture, 400, 530)]);
    }

    [Fact]
    public void WhatIsNoLongerDrawnLeavesTheGraphicsCard()
    {
        using var rig = new Rig();
        using var display = new Display(90, 160);
        rig.Draw = display.Present;
        LookDown();
        Patch(Red).Spawn();
        rig.Step();
        // Counted with the red patch already drawn, so the rise below comes from the green one
        // alone.
        var held = display.Renderer.GpuObjects;

        var passing = Patch(Green).Spawn();
        rig.Step();
        Assert.True(display.Renderer.GpuObjects > held);

        passing.Destroy();
        // The card's objects need not go at once, but after six seconds the count must be exactly
        // what it was.
        rig.Run(6);
        Assert.Equal(held, display.Renderer.GpuObjects);
    }

    [Fact]
    public void AClickBetweenTwoPollsIsAPressAndThenARelease()
    {
        using var rig = new Rig();
        using var display = new Display(540, 960);
        display.Show();
        using var window = new XWindow(Environment.ProcessId);
        var input = new WindowInput(display, rig.World.Input);
        window.Resize(400, 320);
        window.Click(120, 20);

        // The X server delivers the click in its own time, so the input is polled until the press
        // shows.
        Poll.Until(() =>
        {
            input.Poll();
            rig.Step();
            return Input.PointerPressed;
        }, "the press arrives");
        // A picture of 540 by 960 fits a window of 400 by 320 as 180 by 320, with 110 pixels free
        // on either side: 120 - 110 = 10 across, and 320 - 20 = 300 up from the bottom.
        Assert.Equal(new(10, 300), Input.Pointer);

        // There is no poll before this step: the release had already come in and was held back for
        // a frame of its own.
        rig.Step();
        Assert.True(Input.PointerReleased);
        input.Poll();
        rig.Step();
        Assert.False(Input.IsPointerHeld);
    }

    /// <summary>A hundred pixels to a unit.</summary>
    static Camera LookDown() =>
        Node.Of("Camera").At(0, 4.8f, 0).Turned(pitch: 90).Spawn().Add(new Camera { FieldOfView = 90, Background = Color.White });

    static Node Patch(Color color) => Node.Of("Patch").With(new MeshRenderer(Shapes.Quad(1, 1), Material.Lamp(color)));

    /// <summary>
    /// Here y counts up from the bottom, while the rows of the picture run from the top down.
    /// </summary>
    static Color At(Texture picture, int x, int y) => picture.Pixels[(picture.Height - 1 - y) * picture.Width + x];
}
