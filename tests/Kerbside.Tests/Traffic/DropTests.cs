/*
 * Checks what a car gains from things lying on the road, and how undo and repeated taking treat
 * them. The plans add drops to one street of two rows, the car drives over them, and the tests
 * read the car, Game.Current.drops and the lists of collected coins and gems in Level.
 */
namespace Kerbside.Tests.Traffic;

public sealed class DropTests
{
    static readonly BoardPlan Street = """
        R # # # #
        r> # # # #
        """;

    static Car Car => Game.Current.cars[0];

    [Fact]
    public void PickupsAreTakenInPassingAndUndoPutsThemBack()
    {
        var board = Street.Drop(1, 0, DropKind.Key, WallColor.Blue).Drop(2, 0, DropKind.Coin).Drop(3, 0, DropKind.Gem);
        using var play = Playthrough.OnBoard(board);
        // The second round repeats the first on drops that the undo has put back, so they must be
        // takeable again and not merely counted.
        for (var round = 0; round < 2; round++)
        {
            play.Follow(Car, "EEEN");
            play.Settle().Run(0.5f);
            Assert.Empty(Game.Current.drops);
            Assert.Equal((true, false), (Car.GetKey(WallColor.Blue) != null, Car.GetKey(WallColor.Red) != null));
            Assert.Equal([1, 2], Level.collectedCoins.Concat(Level.collectedGems));

            HistoryManager.Rewind(true);
            play.RunUntil(() => !HistoryManager.isRewinding);
            play.Run(0.5f);
            Assert.Equal((3, 0, 0), (Game.Current.drops.Count, Car.drops.Count, Level.collectedCoins.Count + Level.collectedGems.Count));
        }
    }

    [Fact]
    public void APickupThatIsRefusedGivesNothing()
    {
        using var play = Playthrough.OnBoard(Street.Drop(4, 0, DropKind.Coin));
        var coin = Game.Current.drops[0].model!;
        play.Follow(Car, "E");
        play.Settle();
        // The drive gave the history a step to rewind. A take during that rewind is refused; once
        // it has settled, two takes must yield a single coin.
        HistoryManager.Rewind(true);
        coin.Take(Car);
        Assert.Empty(Level.collectedCoins);

        play.Settle();
        coin.Take(Car);
        coin.Take(Car);
        Assert.Single(Level.collectedCoins);
    }

    [Fact]
    public void NitroAddsUpAndWearsOffOnTheRoad()
    {
        using var play = Playthrough.OnBoard(Street.Drop(1, 0, DropKind.Nitro).Drop(3, 0, DropKind.Nitro));
        Assert.InRange(play.Follow(Car, "EEEE"), 0.7f, 1.1f);
        play.Run(2);
        Assert.InRange(Car.nitroTimer, 9.3f, 10);

        // Leaves so little nitro that it runs out during the drive, after which the speed factor
        // must be exactly 1 again.
        Car.nitroTimer = 0.1f;
        play.Follow(Car, "WWW");
        Assert.Equal(1, Car.speedScaler);
    }

    [Fact]
    public void AFuelCanGivesDrivenTilesBack()
    {
        using var play = Playthrough.OnBoard(Street.Drop(3, 0, DropKind.FuelCanister));
        play.Follow(Car, "EEEE");
        // Four tiles were driven, so a count of 1 or 2 shows that the can lowered it.
        Assert.InRange(Car.tilesCount, 1, 2);
    }
}
