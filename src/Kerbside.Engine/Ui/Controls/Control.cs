namespace Kerbside.Engine.Ui.Controls;

/// <summary>
/// Something that answers the pointer. It is told about the pointer over any image on or below its node, unless a nearer
/// control takes that. A disabled control is passed over.
/// </summary>
public abstract class Control : Behaviour
{
    public event Action? OnEnter;
    public event Action? OnExit;
    public event Action? OnDown;

    /// <summary>Follows every press: when the pointer is let go anywhere, or when a scroll view takes the press over.</summary>
    public event Action? OnUp;

    /// <summary>Pressed and let go over this control, with no drag between.</summary>
    public event Action? OnClick;

    public event Action? OnDragBegin;

    /// <summary>The pointer's movement in screen pixels. A control that has a listener here takes drags.</summary>
    public event Action<Vector2>? OnDrag;

    public event Action? OnDragEnd;

    public UiRect Rect => Node.Rect;
    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }
    public bool IsDragged { get; private set; }

    /// <summary>Running, and inside no group that is switched off.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Find<CanvasGroup>() is { Enabled: true, Answers: false })
                    return false;
            }
            return IsRunning && !IsDoomed;
        }
    }

    /// <summary>Whether it takes a drag that starts out with this movement.</summary>
    protected internal virtual bool TakesDrag(Vector2 movement) => OnDrag != null;

    protected internal virtual void Press()
    {
        IsPressed = true;
        OnDown?.Invoke();
    }

    protected internal virtual void Release()
    {
        IsPressed = false;
        OnUp?.Invoke();
    }

    protected internal virtual void Click() => OnClick?.Invoke();

    protected internal virtual void BeginDrag()
    {
        IsDragged = true;
        OnDragBegin?.Invoke();
    }

    protected internal virtual void Drag(Vector2 movement) => OnDrag?.Invoke(movement);

    protected internal virtual void EndDrag()
    {
        IsDragged = false;
        OnDragEnd?.Invoke();
    }

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        (hovered ? OnEnter : OnExit)?.Invoke();
    }
}
