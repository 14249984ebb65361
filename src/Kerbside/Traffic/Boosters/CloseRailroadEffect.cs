/*
 * TargetedEffect checks the pick with IsTarget and registers the booster before it calls ApplyTo,
 * and the same test behind OpenCrossings decides whether the effect is usable and what is marked.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Stops the trains of one crossing for good. One that is passing goes up in smoke.</summary>
public sealed class CloseRailroadEffect() : TargetedEffect<TileRailroad>(EffectKind.CloseRailroad, Tags.Railroad)
{
    IEnumerable<TileRailroad> OpenCrossings => Mechanisms<TileRailroad>().Where(IsTarget);

    public override bool IsCanBeUsed() => OpenCrossings.Any();

    public override bool IsSuitableOnLevel(LevelProfile level) => HasTile(level, TileKind.Railroad);

    public override IEnumerable<Vector3> GetMarkedPlaces() => OpenCrossings.Select(crossing => crossing.info.Cell.Center);

    protected override bool IsTarget(TileRailroad target) => !target.isClosed;

    protected override void ApplyTo(TileRailroad target)
    {
        // The wagons' places are read before the crossing is closed. With no train passing there
        // is no puff.
        target.currentTrain?.wagons.ForEach(wagon => ShowFX(Puff, wagon.Node.Position.WithY(PuffHeight)));
        Board.CloseRailroad(target);
        ShowFX("Booster_CloseRailroad", target.Node.Position);
        SoundManager.PlaySoundFX(SoundFX.Arcade_BoosterSelection);
    }
}
