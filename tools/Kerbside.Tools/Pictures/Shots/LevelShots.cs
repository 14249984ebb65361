/*
 * Pictures whole boards: each recorded level, the smallest and largest board, and one short level
 * from fly-in to win. Catalog and Sizes leave the play to the studio, while FromStartToFinish
 * steps its own.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class LevelShots
{
    static readonly BoardPlan Largest = """
        R  #  G  #  B
        #  .  #  .  #
        #  #  #  #  #
        #  .  .  .  #
        #  #  Y- .  #
        #  .  .  #  #
        #  #  #  #  .
        #  .  #  y< #
        r^ #  g^ .  b^
        """;

    /// <summary>Every level of the campaign and of the review list, as a player first sees it.</summary>
    [Shots("Levels")]
    static void Catalog(Studio studio)
    {
        // Padding makes names sort by number: "7" becomes "007".
        foreach (var id in Solution.Recorded.Keys)
            studio.ShootLevel(id.PadLeft(3, '0'), () => Playthrough.InLevel(id));
    }

    [Shots("Boards")]
    static void Sizes(Studio studio)
    {
        studio.ShootBoard("Smallest", "r^");
        studio.ShootBoard("Largest", Largest);
    }

    [Shots("Boards")]
    static void FromStartToFinish(Studio studio)
    {
        // Not waiting for the start leaves the fly-in to be shot; WaitForStart below catches up.
        // The only road from (0, 0) to R at (0, 2) goes round by the right column, six cells long.
        using var play = Playthrough.OnBoard("R # # \n . . # \n r> # #", new() { WaitsForStart = false });
        play.Run(0.9f);
        studio.Shoot("FlyIn");

        play.WaitForStart().WaitForCamera().Tap(0, 2).Run(1);
        studio.Shoot("Driving");

        play.Settle().Run(0.9f);
        studio.Shoot("Won");
    }
}
