namespace Kerbside.Engine.Ui.Controls;

/// <summary>A control that is nothing but its events. How it looks when hovered or pressed is up to their listeners.</summary>
public sealed class Button : Control
{
    public Button(Action? onClick = null) => OnClick += onClick;
}
