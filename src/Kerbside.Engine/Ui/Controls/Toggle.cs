namespace Kerbside.Engine.Ui.Controls;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    public event Action<bool>? OnValueChange;

    /// <summary>Active while the toggle is on.</summary>
    public Node? Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.SetActive(value);
            OnValueChange?.Invoke(value);
        }
    }

    protected override void OnCreate() => Mark?.SetActive(IsOn);

    protected internal override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
