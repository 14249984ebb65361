namespace Kerbside.Tools.Pictures.Shots;

static class FinishShots
{
    /// <summary>Moments of the flight and the circling over won levels whose scenery stands close to the cars.</summary>
    [Shots("Finish")]
    static void Orbits(Studio studio)
    {
        foreach (var id in new[] { "2", "8" })
        {
            using var play = Playthrough.InLevel(id);
            Solution.Recorded[id].Play(play);
            play.RunUntil(() => play.Game.IsLevelCompleted);
            var seconds = 0f;
            foreach (var moment in new[] { 1.5f, 4, 7, 10, 13, 16 })
            {
                play.Run(moment - seconds);
                seconds = moment;
                studio.Shoot($"Level{id}-{moment:0.0}s");
            }
        }
    }
}
