namespace Kerbside.Shell.Panels;

/// <summary>Makes the group on its node transparent while <see cref="hide"/> is set, for screenshots. Its buttons still work.</summary>
public sealed class HideUI : Behaviour
{
    public static event Action? onHideChange;

    public static bool hide
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            onHideChange?.Invoke();
        }
    }

    protected override void OnFirstFrame()
    {
        OnHideChange();
        onHideChange += OnHideChange;
    }

    protected override void OnDestroy() => onHideChange -= OnHideChange;

    void OnHideChange() => Node.Get<CanvasGroup>().Alpha = hide ? 0 : 1;
}
