namespace Kerbside.Traffic.Drops;

/// <summary>A key, which lets the car that carries it open the locks of its colour.</summary>
public sealed class KeyModel : DropModel
{
    /// <summary>Its second material takes the key's colour.</summary>
    public required MeshRenderer meshRenderer;

    public required SpriteRenderer glow;

    public override void Refresh(bool first)
    {
        if (drop == null)
            return;

        var color = GameSettings.GetWallColor(drop.info.color);
        meshRenderer.Materials[1].Color = color;
        glow.Color = color.WithAlpha(glow.Alpha);
    }

    protected override void Reward(Car car, DropInfo info) => SoundManager.PlaySoundFX(SoundFX.Arcade_Key);
}
