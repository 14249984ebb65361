namespace Kerbside.Engine.Ui;

/// <summary>A component that works on its node's rectangle.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Node.Rect;

    private protected override void RunningChanged() => Rect.RequestLayout();

    /// <summary>Stores a setting that layouts depend on.</summary>
    private protected void Relayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsRunning)
            Rect.RequestLayout();
    }
}
