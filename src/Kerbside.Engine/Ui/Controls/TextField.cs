namespace Kerbside.Engine.Ui.Controls;

/// <summary>
/// One line of text that the player types after clicking it. The label slides inside its parent, which should be a mask,
/// to keep the caret in view. Enter or a press elsewhere ends the editing.
/// </summary>
public sealed class TextField : Control
{
    const float BlinkPeriod = 1;

    string text = "";
    int caret;
    bool isAllSelected;
    float lastEditTime;

    public event Action<string>? OnValueChange;
    public event Action<string>? OnEndEdit;

    /// <summary>Enter was pressed; it follows <see cref="OnEndEdit"/>.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>Shows the text: left-aligned, neither wrapping nor shrinking, and filling its parent.</summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label, pinned to its left edge.</summary>
    public required Node Caret { get; init; }

    /// <summary>Pinned like the caret, and as wide as the text while all of it is selected.</summary>
    public Node? Selection { get; init; }

    /// <summary>Active while there is no text.</summary>
    public Node? Placeholder { get; init; }

    public int CharacterLimit { get; set; } = 4096;

    /// <summary>Which characters may be typed or pasted; all printable ones when null.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => World.Current.Ui.Focused == this;

    public string Text
    {
        get => text;
        set => Change(value, value.Length);
    }

    public void Focus()
    {
        if (IsFocused)
            return;

        World.Current.Ui.Focused?.EndEdit();
        World.Current.Ui.Focused = this;
        MoveCaret(text.Length);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;

        World.Current.Ui.Focused = null;
        MoveCaret(0);
        OnEndEdit?.Invoke(text);
    }

    protected override void OnCreate()
    {
        Label.ReadsTags = false;
        MoveCaret(0);
    }

    protected override void OnDisable() => EndEdit();

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;

        if (Input.IsHeld(Key.Control) && !Input.IsHeld(Key.LeftAlt))
            ReadShortcuts();
        else
            Insert(Input.TypedText);
        ReadEditingKeys();
        Caret.SetActive(IsFocused && Maths.Repeat(Time.RealNow - lastEditTime, BlinkPeriod) < BlinkPeriod / 2);
    }

    protected internal override void Press()
    {
        var pressedAt = Label.Typeset().IndexAt(Label.Rect.FromScreen(Input.Pointer).X - Label.Rect.Area.X);
        Focus();
        MoveCaret(pressedAt);
        base.Press();
    }

    void ReadShortcuts()
    {
        if (Input.WasPressed(Key.V))
            Insert(Platform.Clipboard);
        if (Input.WasPressed(Key.C))
            Platform.Clipboard = text;
        if (Input.WasPressed(Key.A))
            MoveCaret(text.Length, selectAll: true);
    }

    void ReadEditingKeys()
    {
        if (Input.WasPressed(Key.Backspace))
            Replace(Before(caret), caret, "");
        else if (Input.WasPressed(Key.Delete))
            Replace(caret, After(caret), "");
        else if (Input.WasPressed(Key.Left))
            MoveCaret(Before(caret));
        else if (Input.WasPressed(Key.Right))
            MoveCaret(After(caret));
        else if (Input.WasPressed(Key.Home))
            MoveCaret(0);
        else if (Input.WasPressed(Key.End))
            MoveCaret(text.Length);
        else if (Input.WasPressed(Key.Enter))
        {
            EndEdit();
            OnSubmit?.Invoke(text);
        }
    }

    int Before(int index) => Math.Max(0, index - (index >= 2 && char.IsSurrogatePair(text, index - 2) ? 2 : 1));

    int After(int index) => index < text.Length ? index + (char.IsSurrogatePair(text, index) ? 2 : 1) : index;

    void Insert(string typed)
    {
        if (typed == "")
            return;

        var room = CharacterLimit - (isAllSelected ? 0 : text.Length);
        Replace(caret, caret, string.Concat(typed.Where(c => !char.IsControl(c) && (Accepts?.Invoke(c) ?? true)).Take(room)));
    }

    void Replace(int from, int to, string with)
    {
        if (isAllSelected)
            (from, to) = (0, text.Length);
        Change(text[..from] + with + text[to..], from + with.Length);
    }

    void Change(string newText, int newCaret)
    {
        var hasChanged = newText != text;
        Label.Text = text = newText;
        MoveCaret(newCaret);
        if (hasChanged)
            OnValueChange?.Invoke(text);
    }

    void MoveCaret(int index, bool selectAll = false)
    {
        (caret, isAllSelected, lastEditTime) = (index, selectAll, Time.RealNow);
        var x = IsFocused ? Label.Typeset().OffsetOf(caret) : 0;
        var slide = Math.Min(0, Math.Clamp(Label.Rect.AnchoredPosition.X, -x, Math.Max(0, Label.Rect.Width - Caret.Rect.Width) - x));
        Label.Rect.AnchoredPosition = Label.Rect.AnchoredPosition with { X = slide };
        Caret.Rect.AnchoredPosition = Caret.Rect.AnchoredPosition with { X = x };
        Caret.SetActive(IsFocused);
        Selection?.Wide(x).SetActive(selectAll);
        Placeholder?.SetActive(text == "");
    }
}
