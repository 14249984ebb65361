namespace Kerbside.Tests.Desktop;

/// <summary>The real program's window: a click acts only on what the window showed at rest when the player made it.</summary>
[Trait("Kind", "Window")]
public sealed class SeenAtRestWindowTests : IDisposable
{
    readonly PlayerHome home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// The settings tab, then a click 0.1 s later where "Click" comes to lie changes nothing and leaves the window open; one
    /// 1.2 s later changes the steering.
    /// </summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(1.2, true)]
    public void TheSteeringTakesAClickOnlyOnceTheSettingsAreSeen(double after, bool acts)
    {
        var database = Path.Combine(Directory.CreateDirectory(home.Folder).FullName, "preferences.db");
        using (var store = new SqliteStore(database))
        using (Playthrough.InLobby(new() { Store = store }, () => Profile.controlType = ControlType.Simple)) { }

        var game = home.Start();
        using var window = new XWindow(game.Id);
        var (tab, click) = Places(window.Size);
        XWindow.WaitUntil(() => IsStill(window, tab, 60), "the lobby's tabs are at rest");
        var lobby = Around(window, click, 40);

        window.Click(tab.X, tab.Y);
        Thread.Sleep(TimeSpan.FromSeconds(after));
        window.Click(click.X, click.Y);

        XWindow.WaitUntil(() => !Around(window, click, 40).SequenceEqual(lobby) && IsStill(window, click, 40), "the settings are at rest");
        if (acts)
            XWindow.WaitUntil(() => Steering(database) == ControlType.Taptap, "the steering is Click");
        Assert.Equal(acts ? ControlType.Taptap : ControlType.Simple, Steering(database));
        Assert.False(Around(window, click, 40).SequenceEqual(lobby));
    }

    /// <summary>Where the settings tab and the settings' "Click" stand at rest in a window of that size, in its pixels.</summary>
    static ((int X, int Y) Tab, (int X, int Y) Click) Places((int Width, int Height) window)
    {
        var width = Math.Min(window.Width, window.Height * 9f / 16);
        var size = new Vector2(width, width * 16 / 9);
        var corner = (new Vector2(window.Width, window.Height) - size) / 2;
        using var play = Playthrough.InLobby();
        play.World.ScreenSize = size;
        play.Step(2);
        var tab = Centre(play, "SettingsTab");
        play.Click("SettingsTab");
        var click = play.FindUi("SettingsWindow/Taptap")[0];
        play.WaitToSee(click);
        return (ToWindow(tab), ToWindow(Centre(play, "SettingsWindow/Taptap")));

        (int, int) ToWindow(Vector2 point) => ((int)(corner.X + point.X), (int)(corner.Y + size.Y - point.Y));
    }

    static Vector2 Centre(Playthrough play, string name)
    {
        Canvas.LayOutNow();
        return play.FindUi(name)[0].Rect.ToScreen(Anchor.Center);
    }

    static ControlType Steering(string database)
    {
        using var store = new SqliteStore(database);
        return (ControlType)JsonNode.Parse((string)store.Load()["Profile.Info"])["ct"].AsInt;
    }

    /// <summary>The pixels of the row through the point, that far to either side of it.</summary>
    static int[] Around(XWindow window, (int X, int Y) point, int reach) =>
        window.Row(point.Y) is { Length: > 0 } row ? row[Math.Max(0, point.X - reach)..Math.Min(row.Length, point.X + reach)] : [];

    /// <summary>What is drawn around the point reads the same a few frames later, and is more than one colour.</summary>
    static bool IsStill(XWindow window, (int X, int Y) point, int reach)
    {
        var pixels = Around(window, point, reach);
        Thread.Sleep(150);
        return pixels.Distinct().Count() > 1 && pixels.SequenceEqual(Around(window, point, reach));
    }
}
