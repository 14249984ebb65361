namespace Kerbside.Tools.Driving;

/// <summary>The real game on a rig, booted from its first scene as the program boots it.</summary>
public sealed partial class Playthrough : Rig
{
    const float Patience = 10;

    Playthrough(RigOptions? options) : base(options) => AnswerAgeBeforehand();

    /// <summary>
    /// Boots the game, and waits until the fade has gone. On an empty store that is a first run. <paramref name="earlier"/>
    /// stands for an earlier run: it may change the profile, and what it stores is there at the boot.
    /// </summary>
    public static Playthrough Boot(RigOptions? options = null, Action? earlier = null)
    {
        var play = new Playthrough(options);
        if (earlier == null)
        {
            play.Launch();
            return play;
        }

        App.InitServices();
        earlier();
        play.Restart();
        return play;
    }

    /// <summary>Boots the game of a player who is past the first run.</summary>
    public static Playthrough InLobby(RigOptions? options = null, Action? earlier = null) => Boot(options, () =>
    {
        Profile.isFirstRun = false;
        earlier?.Invoke();
    });

    /// <summary>Closes or kills the game, and boots it again on the same store.</summary>
    public override void Restart(bool killed = false)
    {
        base.Restart(killed);
        Launch();
    }

    /// <summary>
    /// Steps until the scene is loaded and the fade has gone, and the screen has shown the scene without it for as long as a
    /// press made just after something has gone is taken for one aimed at it.
    /// </summary>
    public void WaitForScene(string name)
    {
        RunUntil(() => Scenes.Current == name && !ScenesManager.isFadeShown, Patience, $"in {name}");
        var fadeGone = Time.SteadyNow;
        RunUntil(() => Time.SteadyNow - fadeGone > PointerHold.Seconds, Patience, "the fade is out of mind");
    }

    /// <summary>Steps until a window of the class is open, has finished showing and has been seen at rest, and returns it.</summary>
    public T Window<T>() where T : Window
    {
        static T? Find() => WindowsManager.GetOpenedWindows().OfType<T>()
            .LastOrDefault(window => window.showComplete && window.IsSeenAt(double.PositiveInfinity));

        RunUntil(() => Find() != null, Patience, $"a {typeof(T).Name} is open");
        return Find()!;
    }

    void Launch()
    {
        Scenes.Load(0);
        Step();

        // A start that must ask the player first stays in the start scene until it has an answer.
        if (ScenesManager.currentScene != "")
            WaitForScene(ScenesManager.currentScene);
    }
}
