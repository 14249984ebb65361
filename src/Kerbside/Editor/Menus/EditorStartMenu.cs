namespace Kerbside.Editor.Menus;

/// <summary>Turns and paints a car. It always shows the same controls.</summary>
public sealed class EditorStartMenu() : EditorMechanismMenu(NarrowReach);
