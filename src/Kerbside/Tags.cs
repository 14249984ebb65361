namespace Kerbside;

/// <summary>The tags by which contacts and pointer rays tell what they have met.</summary>
public static class Tags
{
    public const string CarBall = "CarBall";
    public const string CarModel = "CarModel";
    public const string CarPopup = "CarPopup";
    public const string Drop = "Drop";
    public const string Flamer = "Flamer";
    public const string Hammer = "Hammer";
    public const string PathEnd = "PathEnd";
    public const string PathSwitcher = "PathSwitcher";
    public const string Railroad = "Railroad";
    public const string SpriteButton = "SpriteButton";
    public const string Tile = "Tile";
    public const string Turnstile = "Turnstile";
    public const string TileCell = "TileCell";
    public const string WallCell = "WallCell";

    /// <summary>On a solid collider: crashes a vehicle that touches it.</summary>
    public const string Wall = "Wall";

    /// <summary>A barrier that has been knocked over, which vehicles push aside.</summary>
    public const string WallBroken = "WallBroken";
}
