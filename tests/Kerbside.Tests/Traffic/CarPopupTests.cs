namespace Kerbside.Tests.Traffic;

public sealed class CarPopupTests
{
    static Car Car => Game.Current.cars[0];

    [Theory]
    [InlineData("#", false, CarPopup.Mode.Finish)]
    [InlineData("#", true, CarPopup.Mode.Wash)]
    [InlineData("B", false, CarPopup.Mode.Finish)]
    [InlineData("R|", false, CarPopup.Mode.Direction)]
    [InlineData("R-", false, CarPopup.Mode.None)]
    [InlineData("*", false, CarPopup.Mode.None)]
    [InlineData("R", true, CarPopup.Mode.Wash)]
    public void AStoppedCarShowsWhatItStillNeeds(string tile, bool isDirty, CarPopup.Mode need)
    {
        using var play = Playthrough.OnBoard($"r> {tile} R\ng> # G");
        Car.needToWash = isDirty;
        play.Follow(Car, "E");
        Assert.Equal(need, Car.Popup.mode);

        play.Run(1);
        Assert.Equal(need == CarPopup.Mode.None ? 0 : 1, Car.Node.FindAllInChildren<CarPopupCloud>().Count);
    }

    [Theory]
    [InlineData(1, Direction.South, CarPopup.Mode.TurnAround)]
    [InlineData(0, Direction.North, CarPopup.Mode.TurnAround)]
    [InlineData(1, Direction.North, CarPopup.Mode.Finish)]
    public void AButtonOnTheRightAsksForATurnAround(int y, Direction side, CarPopup.Mode need)
    {
        using var play = Playthrough.OnBoard("r> # R\n# # #");
        Game.Current.GetTile(new Cell(1, y))!.info.GetWall(side).kind = WallKind.Button;
        Car.Node.Position = new(1, 0, 1);
        Car.Popup.UpdateState();
        Assert.Equal(need, Car.Popup.mode);
    }

    [Fact]
    public void AGoalLeavesAParkedCarWithoutACloud()
    {
        using var play = Playthrough.OnBoard("r> R\ng> G");
        play.Follow(Car, "E");
        play.Game.RegisterCarBallGoal();
        Assert.Equal([CarPopup.Mode.None, CarPopup.Mode.Finish], play.Game.cars.Select(car => car.Popup.mode));
    }

    [Fact]
    public void ATapOpensTheBubbleAndAnyOtherClosesIt()
    {
        using var play = Playthrough.OnBoard("r^ # # # b^\nR # # # B");
        var bubble = Car.Popup.description;
        var clouds = Game.Current.cars.ConvertAll(car => car.Popup);
        play.Run(1);

        foreach (var (popup, opens) in new[] { (clouds[0], true), (clouds[0], false), (clouds[0], true), (clouds[1], true), (null, false) })
        {
            var target = popup?.cloud!.Node.Get<Collider>().Bounds.Center ?? new(2, 0, 4);
            play.Click(Camera.Main!.WorldToScreen(target).AsVector2());
            play.Run(0.4f);
            Assert.Equal(opens ? 1 : 0, bubble.cloud.Node.LocalScale.X);
            Assert.InRange(bubble.cloud.Node.Rect.ScreenArea.Max.X, 0, Screen.Width);
        }
        Assert.Equal(Strings.Get("CarPopupDescription_Finish"), bubble.label.Text);
    }
}
