namespace Kerbside.Tools.Pictures.Shots;

static class TutorialShots
{
    [Shots("Tutorials")]
    static void HandGhostAndWindow(Studio studio)
    {
        using var play = Playthrough.OnBoard(new BoardPlan(". . R \n . . # \n r> # #")
            .Gesture("{acts:[{k:Touch,x:2,y:2,g:1,p:1,gc:Red,pp:[{x:0,y:0},{x:2,y:2}]}]}")
            .Tutorial("""{i:"Gate",m:{en:"A gate opens when a button of its colour is pressed. Stop with the button on your left."}}"""));
        play.WaitForCamera().RunUntil(() => play.Tile(2, 1).pathSprites.Count > 0);
        play.Run(0.2f);
        studio.Shoot("Tap");

        play.Run(1.6f);
        studio.Shoot("Ghost");

        play.Click("Tutorial").Window<LevelTutorialWindow>();
        studio.Shoot("Window");
    }

    /// <summary>The first level's hand halfway through its gesture, and its help, for a scheme that taps and for one that draws.</summary>
    [Shots("Tutorials")]
    static void FirstLevel(Studio studio)
    {
        foreach (var control in (ControlType[])[ControlType.TapWithPathDrawing, ControlType.Simple])
        {
            using var play = Playthrough.InLevel("1", new() { Control = control }).WaitForCamera();
            play.RunUntil(() => play.Tile(0, 2).pathSprites.Count > 0);
            studio.Shoot($"FirstLevel{control}");
            play.Click("Tutorial").Window<LevelTutorialWindow>();
            play.Run(0.3f);
            studio.Shoot($"FirstLevel{control}Help");
        }
    }

    /// <summary>
    /// The help of the second and the fourth level, which teach a gesture, for a scheme that taps and one that draws, in every
    /// language.
    /// </summary>
    [Shots("Tutorials")]
    static void GestureLessons(Studio studio)
    {
        foreach (var id in (string[])["2", "4"])
        {
            foreach (var control in (ControlType[])[ControlType.Taptap, ControlType.Simple])
            {
                using var play = Playthrough.InLevel(id, new() { Control = control }).WaitForCamera();
                ShowTutorial(play);
                foreach (var language in Localizing.availableLanguages.ToList())
                {
                    Localizing.currentLanguage = language;
                    play.Run(0.1f);
                    studio.Shoot($"Level{id}{control}Help-{language}");
                }
            }
        }
    }

    /// <summary>The picture tutorial of every level that has one, over that level's board, so that the two can be compared.</summary>
    [Shots("Lessons", Fills = ["Windows/LevelTutorialWindow"])]
    static void Lessons(Studio studio)
    {
        string[] ids;
        using (Playthrough.InLevel("1"))
            ids = [.. Profile.preset.levels.Select(level => level.id).Where(id => Profile.preset.TryLoadLevelInfo(id)?.info.tutorial != null)];
        foreach (var id in ids)
            studio.ShootLevel(id.PadLeft(3, '0'), () => Playthrough.InLevel(id), ShowTutorial);
    }

    static void ShowTutorial(Playthrough play)
    {
        play.Click("Tutorial").Window<LevelTutorialWindow>();
        play.Run(0.3f);
    }
}
