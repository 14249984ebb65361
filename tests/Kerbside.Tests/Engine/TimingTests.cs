/*
 * Steps the engine frame by frame and checks when routines, tweens and animator clips run, by
 * comparing logged strings or a node's pose with exact values. A test starts its work, advances
 * `rig`, then reads the pose or `calls`, which the callbacks append to. xUnit builds a new
 * instance for each case, so rig, owner and log start fresh. The expected numbers rest on frames
 * of 1/30 s, so 0.1 s takes three frames.
 */
namespace Kerbside.Tests.Engine;

/// <summary>Routines, tweens and clips: when they run, and when they stop.</summary>
public sealed class TimingTests : IDisposable
{
    readonly Rig rig = new();
    readonly List<string> calls = [];
    readonly Probe owner;

    public TimingTests() => owner = Node.Of("Owner").Spawn().Add(new Probe("", []));

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, "0 1 2 3 6 9 11")]
    [InlineData(2, "0 1 2 3 5 8 10")]
    [InlineData(0, "0 1 2 3")]
    public void WaitsEndOnTheFrameTheyName(float scale, string frames)
    {
        Time.Scale = scale;
        owner.StartRoutine(Steps());
        rig.Step(20);
        Assert.Equal(frames, string.Join(' ', calls));

        IEnumerable<Wait> Steps()
        {
            // At scale 1 the two 0.1 s waits take three frames each, 3 to 6 and 6 to 9. At scale 2
            // the scaled one is over in two, 3 to 5, while the real-time one still takes three. At
            // scale 0 the scaled one never ends, so the log stops at 3.
            Wait[] waits = [Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(0), Wait.Seconds(0.1f), Wait.RealSeconds(0.1f),
                Wait.For(TwoFrames())];
            foreach (var wait in waits)
            {
                calls.Add($"{Time.FrameCount}");
                yield return wait;
            }
            calls.Add($"{Time.FrameCount}");
        }

        // `Until` with a condition that already holds costs no frame, so these waits take two
        // frames, 9 to 11 at scale 1.
        static IEnumerable<Wait> TwoFrames() => [Wait.NextFrame, Wait.Until(() => true), Wait.NextFrame];
    }

    [Theory]
    [InlineData("stop", 1)]
    [InlineData("stop all", 1)]
    [InlineData("deactivate", 1)]
    [InlineData("destroy", 2)]
    [InlineData("disable", 4)]
    public void ARoutineEndsWithItsHandleOrItsNode(string how, int ticks)
    {
        // The first tick comes inside `StartRoutine`, so an immediate stop leaves 1. `Destroy`
        // lets one more through, and disabling the component stops nothing: 1 + 3 steps gives 4.
        var routine = owner.StartRoutine(Ticking());
        Action end = how switch
        {
            "stop" => routine.Stop,
            "stop all" => owner.StopAllRoutines,
            "deactivate" => () => owner.Node.SetActive(false),
            "destroy" => owner.Destroy,
            _ => () => owner.Enabled = false,
        };
        end();
        // Reactivating the node shows that a routine ended by deactivation does not resume.
        owner.Node.SetActive(true);
        rig.Step(3);
        Assert.Equal(ticks, calls.Count);

        IEnumerable<Wait> Ticking()
        {
            while (true)
            {
                calls.Add("tick");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void ARoutineThatStopsItselfRunsOnToItsNextWait()
    {
        owner.StartRoutine(Steps());
        rig.Step(3);
        Assert.Equal(["after the stop"], calls);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            owner.StopAllRoutines();
            calls.Add("after the stop");
            yield return Wait.NextFrame;
            calls.Add("after the wait");
        }
    }

    [Fact]
    public void ATweenReadsItsStartAfterTheDelayAndEndsWithCompleteThenKill()
    {
        var value = 0f;
        Watched(Tween.To(null, () => value, v => value = v, 20, 1).Delay(0.5f));
        rig.Run(0.3f);
        value = 10;

        rig.Run(0.7f);
        // Half of the 1 s tween has passed since the delay, and the default easing has covered
        // 0.75 of the way: 10 + 0.75 × 10. A start read before the delay would give 15.
        Assert.Equal(17.5f, value, 0.001f);
        rig.Run(0.5f);
        Assert.Equal(20, value);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Fact]
    public void AKilledTweenDoesNotCompleteAndOneWithoutItsTargetIsSilent()
    {
        Watched(owner.Node.TweenScale(2, 0)).Kill();
        Watched(owner.Node.TweenScale(3, 1).Delay(0.5f));
        // The node goes during the delay, so the second tween logs nothing, not even a kill.
        owner.Node.Destroy();
        rig.Run(2);
        Assert.Equal(["kill"], calls);
    }

    [Fact]
    public void TweensIgnoreActivityCanChangeClocksAndTheLaterWins()
    {
        var node = owner.Node.Inactive();
        node.TweenLocalY(-5, 1);
        var later = node.TweenLocalY(3, 1).Eased(Ease.Linear);
        Time.Scale = 0;
        rig.Run(1);
        Assert.Equal(0, node.LocalPosition.Y);

        // Only the later tween leaves the stopped clock: 0.5 s at 3 units per second gives 1.5.
        later.Unscaled();
        rig.Run(0.5f);
        Assert.Equal(1.5f, node.LocalPosition.Y, 0.001f);
    }

    /// <summary>On a machine whose frames come late, a tween on its clock goes as far as they last, and one on the frames does not.</summary>
    [Fact]
    public void ATweenInSteadyTimeKeepsToTheMachinesClock()
    {
        var (steady, framed) = (Node.Of("Steady").Spawn(), Node.Of("Framed").Spawn());
        steady.TweenLocalY(1, 0.5f).Eased(Ease.Linear).InSteadyTime();
        framed.TweenLocalY(1, 0.5f).Eased(Ease.Linear).Unscaled();
        rig.FrameSeconds = 0.25;
        rig.Step();
        // The first step counts as 1/30 s although the frame lasts 0.25 s, hence 1/30 ÷ 0.5.
        Assert.Equal(1 / 15f, steady.LocalPosition.Y, 0.001f);

        rig.Step(2);
        Assert.Equal(1, steady.LocalPosition.Y);
        Assert.Equal(0.2f, framed.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTurn()
    {
        var node = owner.Node;
        Watched(Tween.Sequence(node).Then(node.TweenLocalY(1, 0.2f)).Pause(0.1f).Then(() => calls.Add($"{node.LocalPosition.Y}"))
            .Then(node.TweenTurn(new(0, 720, 0), 0.4f).Eased(Ease.Linear)).Alongside(node.TweenLocalY(3, 0.2f)));

        rig.Step(12);
        // Twelve frames are 0.4 s: 0.2 s of move, 0.1 s of pause and 0.1 s of the 0.4 s turn, a
        // quarter of 720 degrees.
        Assert.Equal(180, node.LocalEuler.Y, 0.01f);
        rig.Step(9);
        Assert.Equal(3, node.LocalPosition.Y);
        Assert.Equal(["start", "1", "complete", "kill"], calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(40)]
    public void ClipEventsFireOncePerPlayHoweverFastTimeRuns(float scale)
    {
        var press = Clip.Once(0.25f).Y(owner.Node, (0, 0), (0.25f, 1))
            .AtEnd(() => calls.Add("end")).At(0, () => calls.Add("begin")).At(0.01f, () => calls.Add("signal"));
        var animator = owner.Node.Add(new Animator().State("Idle").State("Press", press).OnTrigger("Idle", "Press", "Go")
            .Then("Press", "Idle"));
        // At scale 40 one frame covers 40/30 s, more than the whole 0.25 s clip, yet all three
        // events must fire, in order of time and not of registration.
        Time.Scale = scale;

        for (var play = 0; play < 2; play++)
        {
            animator.SetTrigger("Go");
            rig.Run(1);
        }
        Assert.Equal("begin signal end begin signal end", string.Join(' ', calls));
        Assert.Equal(("Idle", 1), (animator.CurrentState, owner.Node.LocalPosition.Y));
    }

    [Fact]
    public void ALoopFiresEveryLapAndAClipCutShortGoesBackToItsFirstPose()
    {
        var spin = Clip.Loop(0.05f).Y(owner.Node, (0, 2), (0.05f, 3)).AtEnd(() => calls.Add("lap"));
        var animator = owner.Node.Add(new Animator().State("Spin", spin).State("Rest"));
        Time.Scale = 2;
        // Each frame covers 2/30 s, so 31 frames make 62/30 ÷ 0.05 = 41.3 laps, and some frames
        // must fire two.
        rig.Step(31);
        animator.Enabled = false;
        rig.Step(5);
        Assert.Equal(41, calls.Count);

        animator.Play("Rest");
        Assert.Equal(2, owner.Node.LocalPosition.Y);
    }

    Tween Watched(Tween tween) =>
        tween.OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
}
