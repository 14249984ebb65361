namespace Kerbside.Editor.Cells;

/// <summary>A place on the editor's grid that can be tapped, marked as selected, and lit as a target for a drag.</summary>
public abstract class EditorCell : Behaviour
{
    const float FadeSeconds = 0.3f, FocusDelay = 0.1f, FocusAlpha = 0.1f;

    /// <summary>Both start out clear and inactive.</summary>
    public required SpriteRenderer focus, selection;

    bool pressed;
    Highlight selectionState, focusState;

    public void ShowSelection(bool immediate) => selectionState.Set(selection, 1, immediate);

    public void HideSelection(bool immediate) => selectionState.Set(selection, 0, immediate);

    public void ShowFocus(bool immediate) => focusState.Set(focus, FocusAlpha, immediate)?.Delay(FocusDelay).Eased(Ease.InCubic);

    public void HideFocus(bool immediate) => focusState.Set(focus, 0, immediate);

    protected abstract void RaiseTouch();

    protected override void OnColliderPress() => pressed = true;

    protected override void OnColliderRelease()
    {
        if (pressed && !TouchManager.IsPointerOverUIObject() && new BoardPick(LevelEditor.Current.gameCamera.camera).Hits.Contains(Node))
            RaiseTouch();
        pressed = false;
    }

    struct Highlight
    {
        bool shown;
        Tween? fade;

        /// <summary>Gives the fade, if one has begun.</summary>
        public Tween? Set(SpriteRenderer sprite, float alpha, bool immediate)
        {
            if (shown == alpha > 0)
                return null;

            shown = alpha > 0;
            fade?.Kill();
            sprite.Node.SetActive(shown || !immediate);
            if (!immediate)
                return fade = sprite.TweenAlpha(alpha, FadeSeconds).Eased(Ease.OutCubic).OnComplete(() => sprite.Node.SetActive(alpha > 0));

            sprite.Alpha = alpha;
            return null;
        }
    }
}
