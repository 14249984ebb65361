namespace Kerbside.Tools.Pictures.Shots;

static class CloudShots
{
    /// <summary>The first moves of levels where cars stop beside gates, locks and buttons, and beside each other.</summary>
    static readonly (string Level, string Moves)[] Openings =
    [
        ("10", "2,0 WNW; 0,1 EN"), ("11", "1,0 NNESWN"), ("12", "0,0 NENNENN; 2,5 SSWW"), ("13", "0,0 N; 0,1 SE; 1,0 WNN"),
        ("15", "2,0 WNNNWN; 0,0 EN"), ("20", "1,0 NW; 0,1 EEN"),
    ];

    [Shots("Clouds")]
    static void Openers(Studio studio)
    {
        foreach (var (level, moves) in Openings)
        {
            studio.ShootLevel($"Level{level}", () => Playthrough.InLevel(level), play =>
            {
                foreach (var move in moves.Split(';', StringSplitOptions.TrimEntries))
                    Solution.Do(play, move);
                play.Run(1);
            });
        }
    }
}
