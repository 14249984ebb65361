/*
 * Pictures one board in each of the listed skins, so that the pictures differ only by the skin.
 * The board mixes cars, goals, walls, a coin and many kinds of decor.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class SkinShots
{
    /// <summary>
    /// The rows run from y = 4 down to 0, so decor at y = 5 and y = -1 stands outside the board.
    /// The four at (1, 2) to (2, 3) fill the hole in the ring of road.
    /// </summary>
    static readonly BoardPlan Square = new BoardPlan("""
            R^ #  #  G| .
            #  .  .  #  *
            #  .  .  #  .
            #  #  #  #  B>
            b^ g^ .  r^ .
            """)
        .Wall(1, 4, Direction.East).Wall(0, 1, Direction.North).Drop(2, 1, DropKind.Coin)
        .Decor(1, 3, DecorKind.Building).Decor(2, 3, DecorKind.Shop).Decor(1, 2, DecorKind.Sight).Decor(2, 2, DecorKind.Cafe)
        .Decor(0, 5, DecorKind.Tree).Decor(1, 5, DecorKind.FirTree).Decor(2, 5, DecorKind.Billboard).Decor(3, 5, DecorKind.TreeOptional)
        .Decor(4, 4, DecorKind.Tree).Decor(4, 2, DecorKind.Lamppost).Decor(2, 0, DecorKind.FlowersbedSquare)
        .Decor(4, 0, DecorKind.TreeOptional)
        .Decor(1, -1, DecorKind.Flowersbed).Decor(3, -1, DecorKind.Bush);

    [Shots("Skins")]
    static void OneBoardInEachSkin(Studio studio)
    {
        foreach (var skin in (string[])["Summer", "CandyLand", "Circus", "HongKong", "Halloween", "Cyberpunk"])
        {
            // Disposed of at the end of each round, before the next skin is loaded.
            using var play = Playthrough.OnBoard(Square.Skin(skin)).WaitForCamera();
            play.Run(1);
            studio.Shoot(skin);
        }
    }
}
