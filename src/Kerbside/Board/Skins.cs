namespace Kerbside.Board;

public static class Skins
{
    /// <summary>The skin of the board that is on screen.</summary>
    public static SkinInfo Current => Game.instance?.skinInfo ?? Info.DefaultSkin;
}
