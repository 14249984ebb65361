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

    /// <summary>Steps until the scene is loaded and the fade has gone.</summary>
    public void WaitForScene(string name) => RunUntil(() => Scenes.Current == name && !ScenesManager.isFadeShown, Patience, $"in {name}");

    /// <summary>Presses the back key once the screen has shown the window in front at rest, as a player who looks first.</summary>
    public Playthrough Back()
    {
        RunUntil(() => WindowsManager.GetOpenedWindows().LastOrDefault(window => !window.isCovered) is not { } top
            || top.IsSeenAt(double.PositiveInfinity), Patience, "the window in front is seen");
        Press(Key.Escape);
        return this;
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
