namespace Kerbside.Engine.Ui;

/// <summary>Cuts everything on and below its node to the node's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent;
