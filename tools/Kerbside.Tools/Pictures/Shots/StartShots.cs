namespace Kerbside.Tools.Pictures.Shots;

static class StartShots
{
    [Shots("Start")]
    static void FirstSeconds(Studio studio)
    {
        using var rig = new Rig();
        Scenes.Load(0);
        rig.Run(0.5f);
        studio.Shoot("Opening");

        rig.Click(Screen.Size / 2);
        rig.Run(0.7f);
        studio.Shoot("Clicked");
    }
}
