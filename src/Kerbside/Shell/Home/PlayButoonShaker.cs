/*
 * One endless routine starts the tweens and waits out their time. A wobble takes 1 + 2 = 3
 * seconds, exactly the wait after it, so wobbles do not overlap. The spin takes 2 of its 2.5
 * seconds and leaves a short rest. A round lasts 3 × 3 + 2.5 = 11.5 seconds.
 */
namespace Kerbside.Shell.Home;

/// <summary>Draws the eye to its node: three wobbles, then a spin, over and over.</summary>
public sealed class PlayButoonShaker : Behaviour
{
    const float SmallScale = 0.85f;

    protected override void OnFirstFrame() => StartRoutine(Shake());

    IEnumerable<Wait> Shake()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            for (var i = 0; i < 3; i++)
            {
                Wobble();
                yield return Wait.Seconds(3);
            }

            Spin();
            yield return Wait.Seconds(2.5f);
        }
    }

    void Wobble() => Tween.Sequence(this)
        .Then(Node.TweenScale(SmallScale, 1).Eased(Ease.InOutCubic))
        .Alongside(Node.TweenLocalRotation(Rotations.Euler(0, 0, 5), 1).Eased(Ease.InOutCubic))
        .Then(Node.TweenScale(1, 2).Eased(Ease.OutElastic))
        .Alongside(Node.TweenLocalRotation(Quaternion.Identity, 2).Eased(Ease.OutElastic));

    void Spin()
    {
        Tween.Sequence(this).Then(Node.TweenScale(SmallScale, 1).Eased(Ease.OutCubic)).Then(Node.TweenScale(1, 1).Eased(Ease.InCubic));
        // 720 degrees is two full turns, so the node ends in the pose it began in.
        Node.TweenTurn(new(0, 0, 720), 2).Eased(Ease.InOutBack).OnComplete(() => Node.Turned());
    }
}
