/*
 * Passes the clicks of eventTrigger on as its own OnClick, and squashes content between down and
 * up. Setting active fades content and switches the trigger on or off. Both squash tweens share
 * scaleTween, so each ends the one before it.
 */
namespace Kerbside.Shell.Controls;

/// <summary>A button that squashes while it is pressed, and fades while it is not active.</summary>
public sealed class UIButton : Behaviour
{
    const float InactiveAlpha = 0.5f;

    public required CanvasGroup content;
    public required Button eventTrigger;
    public Vector3 downScale = Squash.DownScale;

    Tween? scaleTween;

    public event Action? OnClick;
    public event Action? OnActiveChange;

    public bool active
    {
        get;
        set
        {
            if (field == value)
                return;

            // The value and the look change before the event, so a handler that reads active gets
            // the new state.
            field = value;
            UpdateActive();
            OnActiveChange?.Invoke();
        }
    } = true;

    protected override void OnCreate()
    {
        eventTrigger.OnDown += () => Squash.Press(ref scaleTween, content.Node, downScale);
        eventTrigger.OnUp += () => Squash.Release(ref scaleTween, content.Node);
        eventTrigger.OnClick += () => OnClick?.Invoke();
    }

    /// <summary>
    /// The setter skips an unchanged value, so a button left at its initial true gets its look
    /// here.
    /// </summary>
    protected override void OnFirstFrame() => UpdateActive();

    protected override void OnDestroy() => scaleTween?.Kill();

    void UpdateActive()
    {
        content.Alpha = active ? 1 : InactiveAlpha;
        eventTrigger.Enabled = active;
    }
}
