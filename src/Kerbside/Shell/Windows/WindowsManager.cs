namespace Kerbside.Shell.Windows;

public enum WindowLayer { Window, Dialog, DailyGems }

/// <summary>
/// Opens the templates under "Windows/" by name, at most one window of each, and sends the back key to the one opened last
/// of those that the player can see.
/// </summary>
public sealed class WindowsManager : Behaviour
{
    public const string Folder = "Windows/";

    public required Canvas windowsCanvas;
    public required Node safeArea;
    public required Node windowsLayer;
    public required Node dialogsLayer;
    public required Node dailyGemsLayer;

    // By type, and including those that are still on their way out.
    readonly Dictionary<string, Window> windows = [];
    readonly List<Window> openedWindows = [];

    public static event Action<Window, bool>? OnWindowShow;
    public static event Action<Window, bool>? OnWindowHide;
    public static event Action<bool>? OnAllWindowsHide;

    public static WindowsManager? instance { get => field.OrNull(); private set; }

    public static int openedWindowsCount => GetOpenedWindows().Count;

    /// <summary>The back key went down in this frame, and neither a window nor the fade keeps it from the scene.</summary>
    public static bool IsBackKeyForScene =>
        IsBackKeyPressed && instance is not { windows.Count: > 0 } && ScenesManager.instance is not { fade.shown: true };

    static bool IsBackKeyPressed =>
        Input.WasPressed(Key.Escape) && !AdsManager.isAdOnScreen && DailyGemsPanel.instance is not { isExpanded: true };

    static WindowsManager Current => instance ?? throw new InvalidOperationException("The start scene has not been loaded.");

    protected override void OnCreate() => instance = this.KeepOnlyOne(instance);

    protected override void OnFrame()
    {
        // A back key pressed before the window in front was seen whole was meant for what the player saw: the window that has
        // just gone, or nothing yet.
        if (IsBackKeyPressed && (openedWindows.FindLast(window => !window.isCovered) ?? openedWindows.LastOrDefault()) is { } top
            && top.IsSeenAt(Input.KeyPressedAt(Key.Escape) ?? Time.SteadyNow))
            top.OnOutsideClick();
        UpdateCovers();
    }

    /// <summary>Shows the window, or brings it to the top. The caller sets it up afterwards, before its first frame.</summary>
    public static Window ShowWindow(string type, WindowLayer layer = WindowLayer.Window, bool immediate = false)
    {
        var manager = Current;
        if (manager.windows.GetValueOrDefault(type) is { shown: false } leaving)
            leaving.FinishHiding();

        var window = manager.windows.GetValueOrDefault(type) ?? manager.Create(type, layer);
        manager.openedWindows.Remove(window);
        manager.openedWindows.Add(window);
        window.Node.MoveToFront();
        window.Show(immediate, deferred: false);
        manager.UpdateCovers(opening: window);
        OnWindowShow?.Invoke(window, immediate);
        return window;
    }

    /// <summary>Shows the window whose template is named after its class.</summary>
    public static T ShowWindow<T>(WindowLayer layer = WindowLayer.Window, bool immediate = false) where T : Window =>
        (T)ShowWindow(typeof(T).Name, layer, immediate);

    public static Window ShowDialog(string type, WindowLayer layer = WindowLayer.Dialog, bool immediate = false) =>
        ShowWindow(type, layer, immediate);

    public static MessageDialog ShowMessage(
        MessageDialog.Kind kind, string text, WindowLayer layer = WindowLayer.Dialog, bool immediate = false) =>
        ShowNotice<MessageDialog>(kind, text, layer, immediate);

    public static ConfirmDialog ShowConfirm(
        MessageDialog.Kind kind, string text, WindowLayer layer = WindowLayer.Dialog, bool immediate = false) =>
        ShowNotice<ConfirmDialog>(kind, text, layer, immediate);

    public static void HideWindow(Window window, bool immediate = false)
    {
        Current.Hide(window, immediate);
        OnWindowHide?.Invoke(window, immediate);
    }

    /// <summary>Hides all but those kept on a scene change, last first, together with any that they open as they go.</summary>
    public static void HideAllWindows(bool immediate)
    {
        var manager = Current;
        if (immediate)
            manager.windows.Values.Where(window => !window.shown).ToList().ForEach(window => window.FinishHiding());

        // Each type is hidden once, or a window that reopens itself would never let this end.
        HashSet<string> hidden = [];
        while (manager.openedWindows.FindLast(window => !window.keepOnSceneChange && hidden.Add(window.type)) is { } next)
            manager.Hide(next, immediate, holds: false);
        OnAllWindowsHide?.Invoke(immediate);
    }

    public static void DestroyWindow(Window window)
    {
        RemoveWindow(window);
        window.Node.Destroy();
    }

    /// <summary>Frees the window's type for a new window. One that has taken its place already is left alone.</summary>
    public static void RemoveWindow(Window window)
    {
        if (instance?.windows.GetValueOrDefault(window.type) == window)
            instance.windows.Remove(window.type);
    }

    public static Window? GetOpenedWindow(string type) => GetOpenedWindows().FirstOrDefault(window => window.type == type);

    public static bool IsWindowOpened(string type) => GetOpenedWindow(type) != null;

    /// <summary>The live list, in the order of opening.</summary>
    public static IReadOnlyList<Window> GetOpenedWindows() => instance?.openedWindows ?? (IReadOnlyList<Window>)[];

    static T ShowNotice<T>(MessageDialog.Kind kind, string text, WindowLayer layer, bool immediate) where T : NoticeDialog
    {
        var dialog = ShowWindow<T>(layer, immediate);
        dialog.Present(kind, text);
        return dialog;
    }

    /// <summary>
    /// A window with a backdrop stands for the whole screen: those drawn behind it fade away while it is shown, so that
    /// the player never looks through one window at another.
    /// </summary>
    void UpdateCovers(Window? opening = null)
    {
        foreach (var window in windows.Values)
        {
            var isCovered = false;
            foreach (var other in windows.Values)
                isCovered |= other != window && other.shown && other.coversBelow && IsInFront(other, window);
            window.SetCovered(isCovered, isOpening: window == opening);
        }
    }

    bool IsInFront(Window window, Window other)
    {
        var (layer, otherLayer) = (LayerOf(window), LayerOf(other));
        return layer != otherLayer ? layer > otherLayer : window.Node.SiblingIndex > other.Node.SiblingIndex;
    }

    int LayerOf(Window window) => window.Node.Parent switch
    {
        var parent when parent == windowsLayer => 0,
        var parent when parent == dialogsLayer => 1,
        var parent when parent == dailyGemsLayer => 2,
        _ => -1,
    };

    Window Create(string type, WindowLayer layer)
    {
        var node = Template.Instantiate(Folder + type, layer switch
        {
            WindowLayer.Window => windowsLayer,
            WindowLayer.Dialog => dialogsLayer,
            WindowLayer.DailyGems => dailyGemsLayer,
            _ => null,
        });
        var window = node.Get<Window>();
        window.type = node.Name = type;
        window.TakeCover();
        return windows[type] = window;
    }

    void Hide(Window window, bool immediate, bool holds = true)
    {
        window.Hide(immediate, holds);
        openedWindows.Remove(window);
    }
}
