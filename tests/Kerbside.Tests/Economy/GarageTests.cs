/*
 * Covers how a player comes to own and choose cars: by paying coins, by parking one so that
 * another takes over, and by gathering parts in levels. The tests act through the lobby's tabs and
 * buttons and then compare the car's state and the selected id in Profile. OpenCars brings up the
 * cars tab for those that start there.
 */
namespace Kerbside.Tests.Economy;

public class GarageTests
{
    [Fact]
    public void ACarIsPaidForOnceAndIsThePlayersOwnAfterARestart()
    {
        // The car at index 2 takes 60 of these 130 coins, which leaves the 70 checked below.
        using var play = Playthrough.InLobby(earlier: () => Profile.coins = 130);
        OpenCars(play);
        Assert.False(play.CanClick("PrevCar"));
        play.Click("NextCar").Click("NextCar");
        // Browsing to a car does not choose it: the first one stays selected, and Select cannot be
        // clicked before the purchase.
        Assert.Equal((Profile.cars[0].details.id, false), (Profile.selectedCarId, play.CanClick("Select")));

        play.Click("Buy").RunUntil(() => play.CanClick("Select"), timeout: 2);
        Assert.Equal((70, false), (Profile.coins, play.CanClick("Buy")));
        play.Restart();
        Assert.Equal((CarState.Unlocked, Profile.cars[2].details.id), (Profile.cars[2].state, Profile.selectedCarId));
        Assert.Equal(30, play.FindAll<Carousel>()[0].Node.LocalEuler.Y, 0.01f);
    }

    [Fact]
    public void AParkedCarGivesWayToTheNearestChosenOneButTheLastOneCannotBeParked()
    {
        // Handing over the full price makes this car owned and chosen without touching the coins.
        using var play = Playthrough.InLobby(earlier: () => Profile.cars[3].HandOver(Profile.cars[3].details.price));
        OpenCars(play);
        play.Click("Select").Click("HomeTab").Run(1);
        Assert.Equal(Profile.cars[0].details.id, Profile.selectedCarId);

        OpenCars(play);
        // Only the first car is still chosen here, so the same click brings a message and leaves
        // it selected.
        play.Click("Select").Window<MessageDialog>();
        Assert.Equal([Profile.cars[0]], Profile.cars.Where(car => car.selected));
    }

    [Fact]
    public void EachPartIsAnnouncedAndTheTenthGivesTheCar()
    {
        var options = Campaigns.Generated();
        var board = Campaigns.Board.Drop(0, 1, DropKind.CarPart).ToLevel().GetJSON(includeSkin: true, includeStars: true);
        options.Texts["Levels/Made/level-1"] = options.Texts["Levels/Made/level-2"] = board;
        using var play = Playthrough.InLobby(options, () =>
        {
            Profile.isCoinCollected = true;
            // Levels 3 to 10 give eight parts, so winning level 1 makes nine and winning level 2
            // makes ten.
            for (var level = 3; level <= 10; level++)
                Profile.cars[1].AddPart($"{level}");
        });

        play.Click("Play").WaitForStart().DriveTo(0, 2);
        Assert.Equal("You have 9 of the 10 parts of Dumpling.", play.Window<CarPartsDialog>().message.Text);
        play.Click("Ok").Run(2);
        play.Click("Next").WaitForScene(SceneNames.LevelsList);
        play.Window<LevelPreviewWindow>();

        // The tenth part brings the confirm dialog instead of the parts message, and Yes also
        // selects the car.
        play.Click("Play").WaitForStart().DriveTo(0, 2).Window<CarConfirmDialog>();
        play.Click("Yes").Run(1);
        Assert.Equal((CarState.Unlocked, Profile.cars[1].details.id), (Profile.cars[1].state, Profile.selectedCarId));
        Assert.DoesNotContain(play.FindAll<Camera>(), camera => camera.Target != null);
    }

    /// <summary>
    /// Both drags run from 20% to 80% of the width, so only the height decides whether the car
    /// turns.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.25f, false)]
    public void ADragOverTheSceneTurnsTheCarAndOneOverAPanelDoesNot(float height, bool turns)
    {
        using var play = Playthrough.InLobby();
        OpenCars(play);
        play.Drag(Screen.Size * new Vector2(0.2f, height), Screen.Size * new Vector2(0.8f, height));
        play.Run(1);
        Assert.Equal(turns, play.FindAll<CarouselItem>()[0].carHolder.LocalEuler.Y < 209);
    }

    static void OpenCars(Playthrough play) => play.Click("CarsTab").Run(1);
}
