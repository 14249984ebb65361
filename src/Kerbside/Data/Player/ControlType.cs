namespace Kerbside.Data.Player;

/// <summary>The ways of giving a car its route.</summary>
public enum ControlType { Simple, AdditivePath, Taptap, TapWithPathDrawing }
