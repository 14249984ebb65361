namespace Kerbside.Tools.Driving;

/// <summary>
/// A player who clicks, drags, presses Escape and pulls the plug at random. It throws when the game logs an error, keeps a
/// window open for good, leaves time running at another pace with nothing on the screen to explain it, or pays a
/// reward twice or fails to pay one. Every third restart moves its store between memory and an SQLite file on disk, so that
/// some of its kills are read back from the file as the program's would be.
/// </summary>
public sealed class Monkey(int seed)
{
    const int LongestOddPace = 30 * 60, LongestWindow = 300 * 60, LongestToBeginHiding = 30, RestartsToSwitchStore = 3;

    readonly Random random = new(seed);
    readonly Queue<string> trail = [];
    readonly Dictionary<Window, int> openedAt = [];
    readonly RewardLedger ledger = new();
    readonly SwitchingStore store = new();

    Playthrough play = null!;
    int frame, lastUsualPace, restarts;
    (Window Window, int Frame, string How)? dismissed;

    /// <summary>The scenes and windows that it has been in.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>What has paid it, besides the win windows.</summary>
    public SortedSet<string> PaidBy => ledger.PaidBy;

    /// <summary>How many times it has killed the game, and how many of those on the store on disk.</summary>
    public int Kills { get; private set; }
    public int KillsOnDisk { get; private set; }

    public void Run(int frames)
    {
        using var stored = store;
        using var game = play = Playthrough.InLobby(new() { Seed = seed, Store = store }, StartSomewhere);
        ledger.Begin(play);
        play.Draw = () =>
        {
            frame++;
            ledger.Frame();
        };
        try
        {
            while (frame < frames)
            {
                Act();
                play.Step(random.Next(4) == 0 ? random.Next(120) : random.Next(12));
                Check();
            }
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException($"Seed {seed}, frame {frame}, after:\n{string.Join('\n', trail)}", exception);
        }
    }

    void StartSomewhere()
    {
        (Profile.coins, Profile.gems) = (random.Next(300), random.Next(300));
        Cheats.UnlockEpisodes();
        Campaigns.Complete(0, random.Next(120), stars: 3);
    }

    void Act()
    {
        var isOnBoard = Game.instance != null && WindowsManager.openedWindowsCount == 0;
        switch (random.Next(200))
        {
            case var roll when roll == 0 || play.World.QuitRequested:
                Note("restart");
                var killed = random.Next(2) == 0;
                ledger.Restart(killed);
                dismissed = null;
                (Kills, KillsOnDisk) = (Kills + (killed ? 1 : 0), KillsOnDisk + (killed && store.IsOnDisk ? 1 : 0));
                if (++restarts % RestartsToSwitchStore == 0)
                    store.SwitchAtNextLoad();
                play.Restart(killed);
                break;
            case < 6:
                Note("Escape");
                // The key goes to the window in front that is seen, as the game sends it.
                var windows = WindowsManager.GetOpenedWindows();
                var top = windows.LastOrDefault(window => !window.isCovered) ?? windows.LastOrDefault();
                var dismisses = top != null && IsDismissedByEscape(top);
                play.Press(Key.Escape);
                if (dismisses)
                    dismissed ??= (top!, frame, "Escape");
                break;
            case < 30:
                Note("drag");
                play.Drag(AnyPoint(), AnyPoint(), AnyPoint());
                break;
            case var roll when roll < (isOnBoard ? 170 : 70):
                Note("click");
                play.Click(AnyPoint());
                break;
            case < 180 when isOnBoard && ScenesManager.currentScene == SceneNames.Level && !ScenesManager.isFadeShown:
                PassTheLevel();
                break;
            default:
                ClickAControl();
                break;
        }
    }

    // Chance alone would hardly ever see a win and the windows that follow it. The level takes the tiles driven for the
    // result, and a real win has driven some; it pays for about half of the coins and gems still on the board.
    void PassTheLevel()
    {
        if (random.Next(4) > 0 || play.Game is not { IsLevelStarted: true, IsLevelCompleted: false } game || Time.Scale != 1
            || game.GetTotalMovedTilesCount() == 0)
            return;

        Note("win");
        foreach (var drop in game.drops.Where(drop => drop.info.kind is DropKind.Coin or DropKind.Gem && random.Next(2) == 0))
            Level.TakePickup(drop.info);
        game.RaiseComplete();

        // The game announces a win within a frame, and a quit or a kill can only come after that frame; so does the monkey's.
        play.Step();
    }

    void ClickAControl()
    {
        var controls = play.FindAll<Control>().FindAll(control =>
            Canvas.NodeAt(control.Node.Rect.ToScreen(Anchor.Center))?.IsWithin(control.Node) == true);
        if (controls.Count == 0)
            return;

        var control = controls[random.Next(controls.Count)];
        var node = control.Node;
        Note(node.ToString());
        var point = node.Rect.ToScreen(Anchor.Center);
        var closes = node.Name == "Close" && control is { Enabled: true, IsInteractable: true } && Canvas.Reaches(control, point)
            ? node.FindInParents<Window>()
            : null;
        play.Click(point);

        // A window that opened in front between the press and the release has taken the click, and so has an advert.
        if (closes is { shown: true, showComplete: true, isCovered: false } && !AdsManager.isAdOnScreen)
            dismissed ??= (closes, frame, "its close button");
    }

    Vector2 AnyPoint() => Game.instance is { tiles.Count: > 0 } game && random.Next(4) > 0
        ? game.gameCamera.camera.WorldToScreen(game.tiles[random.Next(game.tiles.Count)].info.Cell.Center).AsVector2()
        : play.World.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle());

    void Check()
    {
        var windows = WindowsManager.GetOpenedWindows();
        Visited.UnionWith(windows.Select(window => window.type).Append(ScenesManager.currentScene));

        if (Time.Scale == 1 || windows.Count > 0 || play.FindAll<PauseMenu>().Exists(menu => menu.shown))
            lastUsualPace = frame;
        if (frame - lastUsualPace > LongestOddPace)
            throw new InvalidOperationException($"The time scale is stuck at {Time.Scale}.");
        ledger.Check();

        if (dismissed is var (left, at, how) && left.shown && frame - at > LongestToBeginHiding)
            throw new InvalidOperationException($"{left.type} stays open after {how}.");
        if (dismissed is { Window.shown: false })
            dismissed = null;

        foreach (var window in windows)
        {
            if (!openedAt.TryAdd(window, frame) && frame - openedAt[window] > LongestWindow)
                throw new InvalidOperationException($"{window.type} cannot be left.");
        }
        foreach (var closed in openedAt.Keys.Except(windows).ToList())
            openedAt.Remove(closed);
    }

    // Escape dismisses the top window once it is fully shown and in the player's sight (a key pressed before it was seen
    // whole was meant for what was there), unless an advert or the daily gems keep the key, or the window answers it in a
    // way of its own: some stay by design.
    static bool IsDismissedByEscape(Window top) =>
        top is { shown: true, showComplete: true } && top.IsSeenAt(Time.SteadyNow)
        && !AdsManager.isAdOnScreen && DailyGemsPanel.instance is not { isExpanded: true }
        && top.GetType().GetMethod(nameof(Window.OnOutsideClick))!.DeclaringType == typeof(Window);

    void Note(string action)
    {
        trail.Enqueue($"{frame} {ScenesManager.currentScene} at pace {Time.Scale}: {action}");
        if (trail.Count > 40)
            trail.Dequeue();
    }
}
