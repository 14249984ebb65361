/*
 * Checks the life cycle of nodes and behaviours, and the services around it: scenes, pausing,
 * transforms, pointer input and resources. Spawn puts a Probe on a live node, and the probe
 * appends its name and hook to the shared calls list. A test then steps the rig and compares the
 * list, often cut down by Calls to a few hooks. Order in that list is the order in which hooks
 * ran, so added entries such as "draw" show where other work falls in the frame.
 */
namespace Kerbside.Tests.Engine;

public sealed class NodeTests : IDisposable
{
    /// <summary>
    /// Naming this assembly lets the rig find the Yard scene below, which tests load by its name or
    /// by its number, 70.
    /// </summary>
    readonly Rig rig = new(new() { Templates = typeof(NodeTests).Assembly });
    readonly List<string> calls = [];

    public void Dispose() => rig.Dispose();

    [Scene("Yard", 70)]
    static Node Yard() => Node.Of("Yard");

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = Spawn("");
        probe.Node.Add(Animator.Playing(Clip.Once(0).AtEnd(() => calls.Add("clip"))));
        // Everything here is set up before the step, so each callback shows its place within a
        // single frame. The tween's zero delay and the clip's zero length still wait for their own
        // phases.
        probe.StartRoutine(Steps());
        Tween.After(null, 0, () => calls.Add("tween"));
        rig.Draw = () => calls.Add("draw");

        rig.Step();
        Assert.Equal("create enable first fixed fixed frame tween routine clip late draw end", string.Join(' ', calls));

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            calls.Add("routine");
            // This wait resumes after drawing, which is why "end" closes the list.
            yield return Wait.EndOfFrame;
            calls.Add("end");
        }
    }

    [Fact]
    public void CreationWaitsForTheWorldAndForActivation()
    {
        // Building nodes runs no hooks; spawning creates the active ones. Activation creates the
        // hidden probe at once, without a step, but its first frame still has to wait for one.
        var hidden = Node.Of("Hidden").With(new Probe("hidden", calls)).Inactive();
        var root = Node.Of("Root", hidden).With(new Probe("root", calls));
        Assert.Empty(calls);

        root.Spawn();
        rig.Step();
        Assert.Equal(["root create"], Calls("create"));

        hidden.SetActive(true);
        Assert.Equal(["root create", "hidden create"], Calls("create"));
        Assert.DoesNotContain("hidden first", calls);
    }

    [Fact]
    public void BehavioursMadeDuringAFrameGetTheirFirstFrameBeforeItIsDrawn()
    {
        // b is spawned before the frame hooks run and so takes part in them. c arrives in the late
        // phase: it gets its first frame before drawing, but no frame hook in this step.
        Spawn("a").On("first", () => Spawn("b")).On("late", () => Spawn("c"));
        rig.Draw = () => calls.Add("draw");

        rig.Step();
        Assert.Equal(["a first", "b first", "a frame", "b frame", "c first", "draw"], Calls("first", "frame", "draw"));
    }

    [Fact]
    public void DestructionIsDeferredAndReachesEveryCreatedBehaviourOnce()
    {
        var (parent, child) = (Spawn("parent"), Spawn("child"));
        child.Node.SetParent(parent.Node);
        child.Node.SetActive(false);
        Node.Of("Never").With(new Probe("never", calls)).Inactive().Spawn(parent.Node);

        // The child is destroyed twice, through its parent and directly, yet must hear it once.
        // Being inactive does not spare it, because it was already created. The probe under
        // "Never" was not created, so it hears nothing.
        parent.Node.Destroy();
        child.Destroy();
        Assert.True(parent.Exists());

        rig.Step();
        // Asking for "first" as well shows that a behaviour destroyed before its first frame does
        // not get one.
        Assert.Equal(["parent destroy", "child destroy"], Calls("first", "destroy"));
        Assert.False(child.Exists());
        Assert.Empty(rig.World.Roots);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnHook()
    {
        rig.ExpectError("boom");
        Spawn("a").On("frame", () => throw new InvalidOperationException("boom"));
        Spawn("b");

        rig.Step(2);
        Assert.Equal(["a frame", "b frame", "a frame", "b frame"], Calls("frame"));
        // One error per stepped frame: the throwing hook is called again in the next frame instead
        // of being switched off.
        Assert.Equal(2, rig.Messages.Count(message => message.IsError));
    }

    /// <summary>
    /// A frame holds two fixed steps at scale 1, so four frames give 4 * 2 * 0.25 = 2 and 4 * 2 * 2
    /// = 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(2, 16)]
    public void FixedStepsFollowTheTimeScaleAndFramesDoNot(float scale, int steps)
    {
        Spawn("");
        Time.Scale = scale;
        rig.Step(4);
        Assert.Equal((steps, 4), (Calls("fixed").Count, Calls("frame").Count));
    }

    [Fact]
    public void ANewSceneDestroysAllThatIsNotKeptEvenWhileTimeStands()
    {
        var (kept, lost) = (Spawn("kept"), Spawn("lost"));
        // The kept node starts below one that will be destroyed, so keeping it must also lift it
        // out to the roots.
        kept.Node.SetParent(lost.Node);
        kept.Node.KeepAcrossScenes();
        Time.Scale = 0;

        var load = Scenes.LoadOverFrames("Yard");
        Assert.True(lost.Exists());
        rig.RunUntil(() => load.IsDone);
        Scenes.Load(70);
        Scenes.Load("Yard", additive: true);
        // Two yards are left of three loads: loading 70 replaced the first, and the additive load
        // put another beside it. No step runs in between, so the roots change within the call.
        Assert.Equal(["kept", "Yard", "Yard"], rig.World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void PauseAndResumeComeInPairsAndQuittingCommitsWhatItsHooksWrite()
    {
        Spawn("").On("quit", () => Preferences.SetInt("goodbye", 1));
        // Repeated states are ignored, including the opening false, as the world starts unpaused.
        foreach (var paused in (bool[])[false, true, true, false, false])
            rig.World.SetPaused(paused);

        rig.Restart();
        Assert.Equal(["pause", "resume", "quit", "destroy"], Calls("pause", "resume", "quit", "destroy"));
        // The value is written in the quit hook and read after the restart, so saving has to
        // follow the quit hooks.
        Assert.Equal(1, Preferences.GetInt("goodbye"));
    }

    [Fact]
    public void YawTurnsEastAndPitchLooksDown()
    {
        AssertNear(Vector3.UnitX, Node.Of("").Turned(yaw: 90).Forward);
        AssertNear(-Vector3.UnitZ, Node.Of("").Turned(yaw: 90).Right);
        AssertNear(-Vector3.UnitY, Node.Of("").Turned(pitch: 90).Forward);
        Assert.Equal(new(0, 270, 0), Node.Of("").Turned(yaw: -90).LocalEuler);
        // Looking straight down, yaw and roll turn about the same axis, so many angle pairs fit;
        // the turn is reported as yaw with roll 0. Angles come back from 0 up to 360, -20 as 340.
        Assert.Equal(new(90, 180, 0), Node.Of("").Turned(90, 180).LocalEuler);
        Assert.Equal(new(340, 0, 45), Node.Of("").Turned(-20, 360, 45).LocalEuler);
    }

    /// <summary>
    /// The uneven scale goes with yaw 90, which matches the parent's yaw: at a slant it would shear
    /// the node, and no local scale could undo that. The other rows cover even, mirrored and zero
    /// scales.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 30)]
    [InlineData(1, 3, 0.5f, 90)]
    [InlineData(-1, 1, 1, 30)]
    [InlineData(0, 0, 0, 30)]
    public void ReparentingKeepsTheWorldPose(float x, float y, float z, float yaw)
    {
        var parent = Node.Of("Parent").At(1, 2, 3).Turned(yaw: 90).Scaled(x, y, z).Spawn();
        var node = Node.Of("Node").At(4, 0, -1).Turned(yaw: yaw).Spawn();
        var corner = node.ToWorld(Vector3.One);

        node.SetParent(parent, keepWorldPose: true);
        // Under a zero scale all corners fall together, so the pose can be compared only after the
        // parent has its size back.
        if (x == 0)
            parent.Scaled(1);
        AssertNear(corner, node.ToWorld(Vector3.One));
        Assert.Equal(yaw, node.Euler.Y, 0.01f);

        node.SetParent(null, keepWorldPose: true);
        AssertNear(Vector3.One, node.LocalScale);
        AssertNear(corner, node.ToWorld(Vector3.One));
    }

    [Fact]
    public void AClickShorterThanAFrameIsAPressAndThenARelease()
    {
        // All four events arrive before one frame. The press and the release are spread over two
        // frames, and the later move waits behind them, so both are seen at (10, 20).
        var input = rig.World.Input;
        input.MovePointer(new(10, 20));
        input.SetPointerHeld(true);
        input.SetPointerHeld(false);
        input.MovePointer(new(300, 300));

        rig.Step();
        Assert.Equal((true, false, new Vector2(10, 20)), (Input.PointerPressed, Input.PointerReleased, Input.Pointer));
        rig.Step();
        Assert.Equal((false, true, new Vector2(10, 20)), (Input.PointerPressed, Input.PointerReleased, Input.Pointer));
    }

    [Fact]
    public void NoPathLeavesTheContentAndOnlyWebAddressesOpen()
    {
        var outside = Path.Combine(AppContext.BaseDirectory, "Kerbside.Tests.deps");
        // Makes sure that the file is there; otherwise a null below would prove nothing.
        Assert.True(File.Exists(outside + ".json"));
        Assert.All([outside, "../Kerbside.Tests.deps", "a\0b"], path => Assert.Null(Resources.Text(path)));

        foreach (var url in (string[])["file:///bin/sh", "/bin/sh", "javascript:1", "", "https://example.com/"])
            Platform.OpenUrl(url);
        Assert.Equal([new("https://example.com/")], rig.Options.Platform.OpenedAddresses);
    }

    /// <summary>
    /// The node is live before the probe is added, so the probe is created inside this call.
    /// </summary>
    Probe Spawn(string name) => Node.Of(name).Spawn().Add(new Probe(name, calls));

    /// <summary>
    /// Matches on the ending, so entries are found whether or not the probe has a name, and they
    /// keep their order.
    /// </summary>
    List<string> Calls(params string[] hooks) => calls.FindAll(call => hooks.Any(call.EndsWith));

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual}");
}
