namespace Kerbside.Engine.Devices;

/// <summary>The game's screen, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static Vector2 Size => World.Current.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static float Aspect => Width / Height;

    /// <summary>The part that nothing covers: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
