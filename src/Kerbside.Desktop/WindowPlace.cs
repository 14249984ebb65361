namespace Kerbside.Desktop;

/// <summary>
/// Where the player left the window: the monitor that held it, the window's corner from the top left of that monitor, and its
/// size, in pixels. It is kept among the preferences, so that the next start opens the window there again.
/// </summary>
public readonly record struct WindowPlace(string Monitor, int X, int Y, int Width, int Height)
{
    public const string Key = "Window.Place";

    /// <summary>The smallest window that the game lets the player make.</summary>
    public static readonly Vector2 LeastSize = new(180, 320);

    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);

    /// <summary>The place that was kept, or null where there is none or it is damaged.</summary>
    public static WindowPlace? Stored()
    {
        WindowPlace? place = null;
        StoredJson.Read(Key, json => place = new(json["monitor"].AsText, json["x"].AsInt, json["y"].AsInt, json["width"].AsInt,
            json["height"].AsInt));
        return place;
    }

    public void Keep() => Preferences.SetString(Key, new JsonWriter()
        .Add("monitor", Monitor).Add("x", X).Add("y", Y).Add("width", Width).Add("height", Height).ToString());

    /// <summary>Whether the window lies whole on a monitor of that size, and is no smaller than the game allows.</summary>
    public bool FitsOn(Vector2 monitor) =>
        X >= 0 && Y >= 0 && Width >= LeastSize.X && Height >= LeastSize.Y && (long)X + Width <= monitor.X && (long)Y + Height <= monitor.Y;
}
