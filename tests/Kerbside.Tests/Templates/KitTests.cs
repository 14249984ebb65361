/*
 * Puts single controls from the kit on a canvas and works them with pointer and keyboard, checking
 * the state they report and how they look. The tests of controls share the rig made for each test
 * and go through Show, which spawns the canvas and takes a step before the control is used.
 */
namespace Kerbside.Tests.Templates;

public sealed class KitTests : IDisposable
{
    readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnInactiveButtonFadesAndTakesNoClicks()
    {
        var clicks = 0;
        var button = Show(Kit.IconButton("Undo", "undo").OnClick(() => clicks++)).Get<UIButton>();
        button.active = false;
        rig.Click("Undo");
        Assert.Equal((0, 0.5f), (clicks, button.content.Alpha));

        button.active = true;
        rig.WaitToSee(button.Node);
        // Holding the pointer down shows the pressed scale; the click is counted once it is
        // released.
        rig.PressPointer(Screen.Size / 2);
        rig.Run(0.3f);
        Assert.Equal(button.downScale, button.content.Node.LocalScale);
        rig.ReleasePointer();
        rig.Run(0.4f);
        Assert.Equal((1, Vector3.One), (clicks, button.content.Node.LocalScale));
    }

    [Fact]
    public void ASwitchTellsOfItsChangeBeforeItsKnobMoves()
    {
        Show(Kit.Switch("Sound", out var checkbox));
        List<(bool, float)> seen = [];
        // Records the state together with the knob's position: the switch already reads as on
        // while the knob is still at -70, and it slides to 70 afterwards.
        checkbox.OnStateChange += () => seen.Add((checkbox.isOn, checkbox.slider.LocalPosition.X));

        rig.Click("Sound");
        rig.Run(0.4f);
        Assert.Equal([(true, -70)], seen);
        Assert.Equal(new(70, 0, 0), checkbox.back.LocalPosition);
    }

    [Fact]
    public void ASliderFollowsThePointerAsFarAsItsEnds()
    {
        Show(Kit.Slider("Volume", out var slider).Wide(800));
        rig.Click("Volume");
        Assert.Equal(0.5f, slider.Value, 0.001);

        // From the middle of an 800 wide slider the end is about 400 away, so a drag of 2000
        // overshoots and is held at 1.
        rig.Drag(Screen.Size / 2, new(2000, 0));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void ATextFieldTakesTypingEditingAndPastingOnlyWhileItHasTheKeyboard()
    {
        Show(Kit.TextField("Name", out var field).Wide(600));
        List<string> ended = [];
        field.OnEndEdit += ended.Add;
        field.CharacterLimit = 12;
        // Left and Backspace remove the whole car symbol and leave "Ri" and "!", which is 3 of 12
        // characters. Nine more fit, so the paste loses its line break and is cut after "ng
        // <size=".
        rig.Options.Platform.Clipboard = "ng\r\n <size=9>";

        // The field has not been clicked yet, so this text must go nowhere.
        rig.Type("lost");
        rig.Click("Name");
        rig.Type("Ri🚗!");
        rig.Press(Key.Left);
        rig.Press(Key.Backspace);
        rig.World.Input.PressKey(Key.Control);
        rig.Step();
        rig.Press(Key.V);
        // A click elsewhere takes the keyboard away, which ends the edit and raises the event.
        rig.Click(Vector2.One);
        Assert.Equal(["Ring <size=!"], ended);
    }

    [Fact]
    public void ALabelFollowsTheLanguage()
    {
        rig.Options.Texts["strings"] = """{"languages": ["en", "ru"], "strings": [{"key": "Play", "en": "Play", "ru": "Играть"}]}""";
        Localizing.Init();
        Show(Kit.Button("Play", "Play"));
        Assert.Equal(["Play"], rig.ShownTexts());

        // The label already on screen must change by itself, without being built again.
        Localizing.currentLanguage = "ru";
        Assert.Equal(["Играть"], rig.ShownTexts());
    }

    [Fact]
    [Trait("Kind", "Slow")]
    public void EverySpriteCanBeRasterisedAndShowsSomething() => Assert.All(Resources.List(".svg"), path =>
        Assert.Contains(Sprite.Load(path)!.TextureAt(0.5f).Pixels.ToArray(), pixel => pixel.A > 0));

    Node Show(Node node)
    {
        Kit.Canvas("Canvas", 0, node).Spawn();
        rig.Step();
        return node;
    }
}
