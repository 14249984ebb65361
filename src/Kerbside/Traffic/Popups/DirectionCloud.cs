namespace Kerbside.Traffic.Popups;

/// <summary>Shows which way the car must face on its tile.</summary>
public sealed class DirectionCloud : CarPopupCloud
{
    /// <summary>An arrow for each heading and each axis.</summary>
    public required IReadOnlyDictionary<Direction, SpriteRenderer> icons;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (popup?.car is not { } car)
            return;

        var wanted = Game.Current.GetTile(car.GetFieldPosition())?.info.direction;
        foreach (var (direction, arrow) in icons)
        {
            arrow.Node.SetActive(direction == wanted);
            arrow.Color = GameSettings.GetTileColor(car.color);
        }
    }
}
