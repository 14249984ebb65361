namespace Kerbside.Tests.Data;

public sealed class SceneObjectTests : IDisposable
{
    readonly Rig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnObjectIsInvisibleUntilItPopsInAndAShowCallsOffAWaitingHide()
    {
        var pop = Spawn();
        pop.Hide(false, 0);
        pop.Show(true, 0.5f);
        rig.Run(0.4f);
        Assert.Equal(Vector3.Zero, pop.Node.LocalScale);

        rig.Run(1);
        pop.Hide(true, 0.5f);
        pop.Show(true, 0);
        rig.Run(2);
        Assert.Equal(["show", "shown", "hide", "show"], events);
        Assert.Equal(Vector3.One, pop.Node.LocalScale);
    }

    [Theory]
    [InlineData(true, 0, 1, "show shown hide hidden")]
    [InlineData(true, 0, 0.1f, "show hide hidden")]
    [InlineData(true, 0.3f, 0, "show hide hidden")]
    [InlineData(false, 0, 0, "show shown hide hidden")]
    public void AHideEndsInDestructionHoweverFarTheShowHadCome(bool isShowAnimated, float showDelay, float wait, string expected)
    {
        var pop = Spawn();
        pop.Show(isShowAnimated, showDelay);
        rig.Run(wait);
        pop.Hide(true, 0);
        rig.Run(1);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.False(pop.Node.Exists());
    }

    KeyframesAnimator Spawn()
    {
        Node.Of("Thing").PopsIn(out var pop).Spawn();
        pop.OnShowStart += _ => events.Add("show");
        pop.OnShowComplete += _ => events.Add("shown");
        pop.OnHideStart += _ => events.Add("hide");
        pop.OnHideComplete += _ => events.Add("hidden");
        return pop;
    }
}
