/*
 * Photographs endless mode at its start and again after driving to (1, 4).
 */
namespace Kerbside.Tools.Pictures.Shots;

static class EndlessShots
{
    [Shots("Endless")]
    static void TheFirstRows(Studio studio)
    {
        using var play = Playthrough.InEndlessMode();
        studio.Shoot("Start");

        play.DriveTo(1, 4).Run(3);
        studio.Shoot("UnderWay");
    }
}
