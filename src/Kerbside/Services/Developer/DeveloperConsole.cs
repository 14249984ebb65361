/*
 * A component collects log messages in a queue, and a window displays them. The component
 * subscribes to the log only while it is enabled, and starts disabled. Every message it keeps
 * raises OnMessage, on which an open window redraws its text from the queue. The window also
 * writes its checkboxes through to the console variables.
 */
namespace Kerbside.Services.Developer;

/// <summary>Keeps the tail of the log while debug mode is on, and opens and closes its window with the backquote key.</summary>
public sealed class DeveloperConsole : Behaviour
{
    const int KeptMessages = 100;

    public static DeveloperConsole? instance { get => field.OrNull(); private set; }

    public Queue<LogMessage> Messages { get; } = new();

    public event Action? OnOpened, OnMessage;

    protected override void OnCreate()
    {
        instance = this.KeepOnlyOne(instance);
        Enabled = false;
    }

    protected override void OnEnable() => Log.Logged += Keep;

    protected override void OnDisable() => Log.Logged -= Keep;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Backquote))
            return;

        // The same key closes an open window, and OnOpened is raised only on the way to opening
        // one.
        if (WindowsManager.GetOpenedWindow(nameof(ConsoleWindow)) is { } window)
        {
            window.Close();
            return;
        }

        OnOpened?.Invoke();
        WindowsManager.ShowWindow<ConsoleWindow>(WindowLayer.Dialog);
    }

    void Keep(LogMessage message)
    {
        Messages.Enqueue(message);
        // The 101st message pushes out the oldest. Listeners are told after that, so they find no
        // more than 100.
        if (Messages.Count > KeptMessages)
            Messages.Dequeue();
        OnMessage?.Invoke();
    }
}

/// <summary>The console's face: the log with its newest line first, a switch for each variable, and the actions.</summary>
public sealed class ConsoleWindow : CenterWindow
{
    const int LongestMessage = 600;

    public required Label log;
    public required IReadOnlyList<(ConsoleVariable Variable, UICheckbox Checkbox)> variables;

    protected override void OnFirstFrame()
    {
        foreach (var (variable, checkbox) in variables)
        {
            // The state goes in before the handler is attached, so opening the window changes no
            // variable.
            checkbox.SetState(variable.Value, immediate: true, withEvent: false);
            checkbox.OnStateChange += () => variable.Value = checkbox.isOn;
        }
        DeveloperConsole.instance?.OnMessage += ShowLog;
        ShowLog();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The console can outlive the window, and without this it would go on writing to a
        // destroyed label.
        DeveloperConsole.instance?.OnMessage -= ShowLog;
    }

    /// <summary>
    /// The whole text is built anew for each message. Errors are tested before warnings and marked
    /// with two exclamation marks. The smaller of the two lengths keeps the cut within messages
    /// shorter than 600 characters; without a console the text is empty.
    /// </summary>
    void ShowLog() => log.Text = string.Join('\n', (DeveloperConsole.instance?.Messages ?? []).Reverse().Select(message =>
        $"{(message.IsError ? "!!" : message.Type == LogType.Warning ? "!" : "·")} "
            + message.Text[..Math.Min(message.Text.Length, LongestMessage)]));
}
