/*
 * Takes its targets as NpcBase, since the tag alone does not tell a roller from other models, and
 * relies on IsTarget to let only rollers of the running board through.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Lifts a road roller off the board, and makes it vanish in a puff.</summary>
public sealed class RemoveRoadRollerEffect() : TargetedEffect<NpcBase>(EffectKind.RemoveRoller, Tags.CarModel)
{
    const float LiftedPuffHeight = 0.66f;

    static IEnumerable<NpcBase> Rollers => Board.npcs.OfType<RoadRollerNpc>();

    public override bool IsCanBeUsed() => Rollers.Any(roller => roller.mode != CarMode.Falling && roller.IsVisibleOnScreen());

    public override bool IsSuitableOnLevel(LevelProfile level) => HasTile(level, TileKind.RoadRoller);

    public override IEnumerable<Vector3> GetMarkedPlaces() => Rollers.Select(roller => roller.model.Node.Position + Raised);

    /// <summary>
    /// This also keeps the cast in ApplyTo from failing, as Rollers holds nothing but
    /// RoadRollerNpc.
    /// </summary>
    protected override bool IsTarget(NpcBase target) => Rollers.Contains(target);

    protected override void ApplyTo(NpcBase target)
    {
        // Noted before the removal starts, because the puff appears only after RollerLiftSeconds.
        var place = target.model.Node.Position.WithY(LiftedPuffHeight);
        Board.RemoveRoadRoller((RoadRollerNpc)target, immediate: false);
        Tween.After(Board, Game.RollerLiftSeconds, () =>
        {
            ShowFX(Puff, place);
            SoundManager.PlaySoundFX(SoundFX.Arcade_BoosterSelection);
        });
    }
}
