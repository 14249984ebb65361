namespace Kerbside.Play.Hud;

/// <summary>Shows the number that the level will store as its result.</summary>
public sealed class TotalTilesLabel : TilesCounter
{
    public required Label countLabel;

    protected override void Prepare() => countLabel.Text = "0";

    protected override void OnCarTilesCountChanged(Car car)
    {
        base.OnCarTilesCountChanged(car);
        countLabel.Text = $"{tilesCount}";
    }
}
