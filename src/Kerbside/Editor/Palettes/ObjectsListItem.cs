namespace Kerbside.Editor.Palettes;

/// <summary>One entry of the flat palette. It tells a touch from a long touch.</summary>
public sealed class ObjectsListItem : Behaviour
{
    const float LongTouchSeconds = 0.5f;

    public required Node selection;
    public required Label title;
    public required Image icon;
    public EditorBrush brush;

    /// <summary>A press is under way, and has not yet counted as either.</summary>
    bool pressed;

    public event Action<ObjectsListItem>? OnTouch;
    public event Action<ObjectsListItem>? OnLongTouch;

    protected override void OnFirstFrame() => (title.Text, icon.Sprite) = (brush.KindName, Sprite.Find(brush.IconPath()));

    public void SetSelected(bool selected) => selection.SetActive(selected);

    public void OnButtonClick() => OnTouch?.Invoke(this);

    public void OnPresss()
    {
        StopAllRoutines();
        pressed = true;
        StartRoutine(LongTouch());
    }

    public void OnRelease()
    {
        StopAllRoutines();
        if (pressed)
            OnTouch?.Invoke(this);
        pressed = false;
    }

    IEnumerable<Wait> LongTouch()
    {
        yield return Wait.RealSeconds(LongTouchSeconds);
        pressed = false;
        OnLongTouch?.Invoke(this);
    }
}
