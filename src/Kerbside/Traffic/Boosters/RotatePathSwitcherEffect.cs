namespace Kerbside.Traffic.Boosters;

/// <summary>Gives a turntable one turn, with whatever stands on it. It is an ordinary turn, which an undo takes back.</summary>
public sealed class RotatePathSwitcherEffect() : TargetedEffect<TilePathSwitcher>(EffectKind.RotatePathSwitcher, Tags.PathSwitcher)
{
    public override bool IsCanBeUsed() => Mechanisms<TilePathSwitcher>().Any();

    public override bool IsSuitableOnLevel(LevelProfile level) => HasTile(level, TileKind.PathSwitcher);

    public override IEnumerable<Vector3> GetMarkedPlaces() => Mechanisms<TilePathSwitcher>().Select(switcher => switcher.info.Cell.Center);

    protected override void ApplyTo(TilePathSwitcher target)
    {
        target.OnSignal();
        ShowFX(Sparkle, target.Node.Position + Raised);
        SoundManager.PlaySoundFX(SoundFX.Arcade_BoosterSelection);
    }
}
