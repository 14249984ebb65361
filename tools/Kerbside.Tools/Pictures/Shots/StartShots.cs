/*
 * Pictures the passing moments between scenes: the first load, and the fade from the lobby into a
 * level. Both run until the empty scene is current and shoot at once.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class StartShots
{
    [Shots("Start")]
    static void FirstSeconds(Studio studio)
    {
        using var rig = new Rig();
        Scenes.Load(0);
        rig.RunUntil(() => Scenes.Current == SceneNames.Empty);
        studio.Shoot("Loading");
    }

    [Shots("Start")]
    static void FromTheLobby(Studio studio)
    {
        using var play = Playthrough.InLobby();
        studio.Shoot("Lobby");

        App.PlayFirstLevel();
        play.RunUntil(() => Scenes.Current == SceneNames.Empty);
        studio.Shoot("Fade");
    }
}
